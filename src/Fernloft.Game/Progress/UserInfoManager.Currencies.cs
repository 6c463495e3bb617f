/*
 * Reads and changes the balances and the high score on the player's record, and announces changes
 * as messages. The Give and Remove methods take the present balance, work out the new one with
 * SaturatingAdd and pass it to a property setter, which stores at least 0 and sends the update
 * message. When requestSave is set, a gain asks for a High save and a removal for a Low one.
 * Reading gives 0 while Info is null, but writing needs a record.
 */
using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    public int Coins
    {
        get => Info?.coins ?? 0;
        set => WriteBalance(ref Info!.coins, value, VelkEventID.OnCoinsUpdated);
    }

    public int Emeralds
    {
        get => Info?.emeralds ?? 0;
        set => WriteBalance(ref Info!.emeralds, value, VelkEventID.OnEmeraldsUpdated);
    }

    public int Keys
    {
        get => Info?.keys ?? 0;
        set => WriteBalance(ref Info!.keys, value, VelkEventID.OnKeysUpdated);
    }

    public int Chests
    {
        get => Info?.chests ?? 0;
        set
        {
            var old = Info!.chests;
            Info.chests = Math.Max(0, value);
            CoreMessageManager.SendMessage(VelkEventID.OnChestsUpdated, new ChestsUpdatedMessage(Info.chests, Change(value, old)));
        }
    }

    public int HighScore
    {
        get => Info?.highScore ?? 0;
        // A lower score is stored as well, so a caller that wants only improvements has to compare
        // first. An equal score sends no message, whereas the balances announce a write even when
        // nothing changed.
        set
        {
            var old = Info!.highScore;
            if (old == value)
            {
                return;
            }
            Info.highScore = value;
            CoreMessageManager.SendMessage(VelkEventID.OnHighScoreUpdated, new HighScoreUpdatedMessage(old, value));
        }
    }

    public void SetHighScore(int score) => HighScore = score;

    public void GiveCoins(int amount, AcquisitionType type, TransactionContext context, string source, bool requestSave)
        => Give(amount, type, context, source, requestSave, "Coin", static (m, v) => m.Coins = v, Coins);

    public void GiveEmeralds(int amount, AcquisitionType type, TransactionContext context, string source, bool requestSave)
        => Give(amount, type, context, source, requestSave, "Emerald", static (m, v) => m.Emeralds = v, Emeralds);

    public void GiveKeys(int amount, AcquisitionType type, TransactionContext context, string source, bool requestSave)
        => Give(amount, type, context, source, requestSave, "Key", static (m, v) => m.Keys = v, Keys);

    public void GiveChests(int amount, AcquisitionType type, TransactionContext context, string source, bool requestSave)
        => Give(amount, type, context, source, requestSave, "Chest", static (m, v) => m.Chests = v, Chests);

    public void RemoveCoins(int amount, bool requestSave) => Remove(Coins, amount, requestSave, static (m, v) => m.Coins = v);

    public void RemoveEmeralds(int amount, bool requestSave) => Remove(Emeralds, amount, requestSave, static (m, v) => m.Emeralds = v);

    public void RemoveKeys(int amount, bool requestSave) => Remove(Keys, amount, requestSave, static (m, v) => m.Keys = v);

    public void RemoveChests(int amount, bool requestSave) => Remove(Chests, amount, requestSave, static (m, v) => m.Chests = v);

    /// <summary>
    /// The None context suppresses the acquisition notice and false skips the save, but the setter
    /// still sends the balance update.
    /// </summary>
    public void TestGiveKey() => GiveKeys(1, AcquisitionType.Soft, TransactionContext.None, "", false);

    public void TestGiveChest() => GiveChests(1, AcquisitionType.Soft, TransactionContext.None, "", false);

    /// <summary>Balance plus amount, saturated: a huge grant tops out instead of wrapping round to a clamped 0.</summary>
    internal static int SaturatingAdd(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>
    /// The requested value comes in before it is raised to 0: with 3 held and -2 requested, 0 is
    /// stored while the reported change is -5. The negation of int.MinValue does not fit an int, so
    /// int.MaxValue stands for it.
    /// </summary>
    private static int Change(int requested, int old) => SaturatingAdd(requested, old == int.MinValue ? int.MaxValue : -old);

    private static void WriteBalance(ref int field, int value, string eventId)
    {
        // Kept before the ref write below, because that write overwrites the only copy of the
        // former balance.
        var old = field;
        field = Math.Max(0, value);
        CoreMessageManager.SendMessage(eventId, new CurrencyUpdatedMessage(field, Change(value, old)));
    }

    private void Give(int amount, AcquisitionType type, TransactionContext context, string source, bool requestSave, string itemType, Action<UserInfoManager, int> write, int balance)
    {
        // The balance is written before the acquisition notice goes out. That notice carries the
        // amount asked for, even where the balance topped out.
        write(this, SaturatingAdd(balance, amount));
        if (context != TransactionContext.None)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(type, context.ToString(), amount, "", itemType, source));
        }
        if (requestSave)
        {
            SaveInfo(SyncPriority.High);
        }
    }

    private void Remove(int balance, int amount, bool requestSave, Action<UserInfoManager, int> write)
    {
        // Nothing here checks that the balance suffices: removing 25 from 10 requests -15, which
        // the setter stores as 0. Callers must check the price first.
        write(this, SaturatingAdd(balance, amount == int.MinValue ? int.MaxValue : -amount));
        if (requestSave)
        {
            SaveInfo(SyncPriority.Low);
        }
    }
}
