/*
 * Holds the actions behind the developer menu's buttons: pausing, moving the debug date, granting
 * currency and pets, and starting a run. The date buttons share MoveDate, which rewrites the text
 * kept in the core object and mirrors it in the field. Both play buttons go through Play, which
 * closes the menu before it starts the intro. The grants do nothing when there is no player
 * record.
 */
using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI;

public sealed partial class DebugUI
{
    /// <summary>Stops the clock from normal speed, and restores normal speed from any other.</summary>
    public void BtnClicked_TogglePause() => Time.TimeScale = Time.TimeScale == 1f ? 0f : 1f;

    /// <summary>
    /// AddMonths keeps the day within the target month, so 31 January moves to the last day of
    /// February, and stepping back from there does not return to the 31st.
    /// </summary>
    public void BtnClicked_NextMonth() => MoveDate(static d => d.AddMonths(1));

    public void BtnClicked_PrevMonth() => MoveDate(static d => d.AddMonths(-1));

    public void BtnClicked_NextDay() => MoveDate(static d => d.AddDays(1));

    public void BtnClicked_PrevDay() => MoveDate(static d => d.AddDays(-1));

    public void BtnClicked_AddCoins() => UserInfoManager.instance.OrNull()?.GiveCoins(25000, AcquisitionType.Soft, TransactionContext.None, "", false);

    public void BtnClicked_AddEmeralds() => UserInfoManager.instance.OrNull()?.GiveEmeralds(100, AcquisitionType.Soft, TransactionContext.None, "", false);

    public void BtnClicked_AddKeys() => UserInfoManager.instance.OrNull()?.GiveKeys(3, AcquisitionType.Soft, TransactionContext.None, "", false);

    public void BtnClicked_AddChest() => UserInfoManager.instance.OrNull()?.GiveChests(1, AcquisitionType.Soft, TransactionContext.None, "", false);

    /// <summary>Gives every pet of list "337".</summary>
    public void GrantPets()
    {
        if (UserInfoManager.instance.OrNull() is not { } record || Data.ListChartData.GetListWithDefID(Data.ListDefDefines.AVAILABLEPETS) is not { } pets)
        {
            return;
        }
        foreach (var pet in pets)
        {
            record.AddPetToInventory(pet, AcquisitionType.Soft, TransactionContext.None, "");
        }
    }

    public void BtnClicked_PlayWithoutUI() => Play(showHud: false);

    public void BtnClicked_PlayWithUIOnly() => Play(showHud: true);

    /// <summary>Starts a run from the menu: without the HUD, or with only the HUD over a blacked-out world and a player that cannot be hit.</summary>
    private void Play(bool showHud)
    {
        // Close comes first because it applies the edited settings and unpauses the run, which
        // must happen before StartIntro.
        Close();
        if (debugManager.Exists())
        {
            debugManager.showHud = showHud;
            debugManager.blackoutHudBackground = showHud;
        }
        CoreWindowManager.CloseWindow(UIWindowId.MainMenu, true);
        var game = VelkGameManager.instance;
        if (showHud && game.OrNull()?.player.OrNull()?.GetComponent<Engine.Physics.CapsuleCollider>() is { } capsule)
        {
            capsule.Enabled = false;
        }
        game.OrNull()?.StartIntro();
        // Comes last, as it deactivates the parent that this menu sits under.
        Transform.Parent.OrNull()?.Entity.SetActive(false);
    }

    /// <summary>
    /// Parses the stored text, applies the step and stores the result as a short date. Text that is
    /// not a date is left untouched.
    /// </summary>
    private void MoveDate(Func<DateTime, DateTime> move)
    {
        if (Core.CoreBase<Core.Core>.instance is not { } core
            || !DateTime.TryParse(core.debugDateString, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return;
        }
        core.debugDateString = ShortDate(move(date));
        // Filled without notifying, since the text is already stored and the field's listener
        // would only write it back.
        _debugDateInputField.OrNull()?.SetTextWithoutNotify(core.debugDateString);
    }
}
