using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.Daycare.Items;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Tests.UI.Run;

public class PetCaptureStatRowsTests
{
    [Fact]
    public void A_known_pet_replays_its_rise_on_stat_rows_and_a_new_pet_shows_none()
    {
        using var rig = new ItemsRig();
        var stats = rig.StatsOf("12");
        stats[0].AddLevel(TransactionContext.None);
        stats[0].AddLevel(TransactionContext.None);
        var window = Window(rig);
        window.LeveledStats.Add(new(stats[0], 2));

        // A pet none of whose stats rose: no stat block, but its rows show it as it is.
        Assert.Null(window.GenerateStatSequence(new PetDef { defID = "334" }));
        Assert.False(window.StatItemA!.Entity.ActiveSelf);

        var sequence = window.GenerateStatSequence(new PetDef { defID = "12" });
        Assert.NotNull(sequence);
        var (a, b, c) = (window.StatItemA!, window.StatItemB!, window.StatItemC!);
        Assert.Equal((true, true, false), (a.Entity.ActiveSelf, b.Entity.ActiveSelf, c.Entity.ActiveSelf));
        Assert.Same(stats[0], a.PetStat);
        Assert.False(a._upgradeButton!.Entity.ActiveSelf);

        // Before the rise plays the row shows the level the stat had before the run.
        rig.Host.RunSeconds(0.1);
        Assert.Equal(stats[0].GetValueTextAtLevel(1), a._valueText!.Text);
        Assert.Equal(0.2f, a._progressImage!.fillAmount, 3);

        // The rows wait for the block to rise and settle: nothing steps back before 0.75 s.
        rig.Host.RunSeconds(0.5);
        Assert.Equal(1f, b._canvasGroup!.Alpha, 2);

        // Then row A levels up while row B steps back.
        rig.Host.RunSeconds(0.5);
        Assert.Equal(0.5f, b._canvasGroup.Alpha, 2);
        Assert.Equal(0.8f, b.Transform.LocalScale.X, 2);
        Assert.Equal(1f, window._petStatGroup!.Alpha, 2);
        Assert.Equal(UI_Window_PetCaptureResults.StatShownY, window._petStatGroup.Entity.GetComponent<UiRect>()!.AnchoredPosition.Y, 1);
        Assert.Equal(UI_Window_PetCaptureResults.PetRaisedY, window._petGroup!.Entity.GetComponent<UiRect>()!.AnchoredPosition.Y, 1);

        rig.Host.RunSeconds(2.5);
        Assert.Equal(3, a.StatLevel);
        Assert.Equal(0.6f, a._progressImage.fillAmount, 3);
        Assert.Equal(stats[0].GetValueTextAtLevel(3), a._valueText.Text);
        Assert.Equal(1f, b._canvasGroup.Alpha, 2);

        // The rows are made once and kept for the next pet.
        window.ResetElements(true);
        window.GenerateStatSequence(new PetDef { defID = "12" });
        Assert.Same(a, window.StatItemA);
        Assert.Equal(3, window._petStatItemParent!.Transform.ChildCount);
    }

    private static UI_Window_PetCaptureResults Window(ItemsRig rig)
    {
        var e = WindowRig.WindowObject(UIWindowId.PetCaptureResults);
        var template = rig.Row("Template");
        template.Entity.SetActive(false);
        return WindowRig.Attach<UI_Window_PetCaptureResults>(e, w =>
        {
            w._destroyOnClose = false;
            w._petStatItemPrefab = template;
            w._petGroup = Child(e, "Pet").AddComponent<UiGroup>();
            var stats = Child(e, "Stats");
            w._petStatGroup = stats.AddComponent<UiGroup>();
            w._petStatItemParent = stats.AddComponent<UiVerticalLayout>();
        });
    }

    private static Entity Child(Entity parent, string name)
    {
        var child = new Entity(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.AddComponent<UiRect>();
        return child;
    }
}
