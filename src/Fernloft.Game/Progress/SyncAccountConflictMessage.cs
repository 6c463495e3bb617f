using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnSyncAccountConflict": the device and the account both hold progress; the player chooses.</summary>
public sealed class SyncAccountConflictMessage : Message
{
    public SyncAccountConflictMessage(AccountData inLocal, AccountData inCloud)
    {
        local = inLocal;
        cloud = inCloud;
    }

    public AccountData local { get; set; }

    public AccountData cloud { get; set; }
}
