namespace Fernloft.Backend.Accounts;

/// <summary>A player's account as the game sees it: the user id and the first name.</summary>
public sealed record Account(string UserId, string FirstName);
