namespace Fernloft.Backend.Accounts;

/// <summary>The outcome of a sign-up: the new session, or why there is none.</summary>
public sealed record SignUpResult(Account? Account, string? Token, string? Refusal);
