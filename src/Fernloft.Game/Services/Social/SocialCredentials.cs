namespace Fernloft.Game.Services.Social;

/// <summary>What the player typed in the log-in form: a log-in by name or e-mail, or a new account. The password never reaches a text or the log.</summary>
public sealed record SocialCredentials(bool NewAccount, string Name, string Email, string Password)
{
    public override string ToString() => "SocialCredentials { NewAccount = " + (NewAccount ? "True" : "False") + ", Name = " + Name + " }";
}
