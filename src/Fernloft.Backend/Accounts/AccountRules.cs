using System.Net.Mail;

namespace Fernloft.Backend.Accounts;

/// <summary>What a new account may be: a name of 2 to 24 letters, digits, spaces, "-" or "_"; an optional e-mail; a password of 8 to 128 characters.</summary>
public static class AccountRules
{
    public const int MaxName = 24;
    public const int MaxEmail = 254;
    public const int MinPassword = 8;
    public const int MaxPassword = 128;

    /// <summary>The reason to show the player, or null when the sign-up may go ahead.</summary>
    public static string? CheckSignUp(string? name, string? email, string? password)
    {
        var n = (name ?? "").Trim();
        if (n.Length is < 2 or > MaxName)
        {
            return "A name has 2 to 24 letters.";
        }
        foreach (var c in n)
        {
            if (!char.IsLetterOrDigit(c) && c is not (' ' or '-' or '_'))
            {
                return "A name has only letters, digits, spaces, - and _.";
            }
        }
        var e = (email ?? "").Trim();
        if (e.Length > 0 && (e.Length > MaxEmail || !MailAddress.TryCreate(e, out var mail) || !string.Equals(mail.Address, e, StringComparison.Ordinal)))
        {
            return "That e-mail does not look right.";
        }
        if (password is null || password.Length < MinPassword)
        {
            return "A password has at least 8 characters.";
        }
        return password.Length > MaxPassword ? "A password has at most 128 characters." : null;
    }
}
