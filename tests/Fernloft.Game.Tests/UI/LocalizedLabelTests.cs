/*
 * Checks which labels are replaced by the unlocalized marker when the core comes up with that
 * setting on. The labels are made and run before the core exists, then the core is activated and
 * their texts are compared.
 */
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class LocalizedLabelTests
{
    [Fact]
    public void Labels_without_text_ids_are_marked_once_the_core_is_up_unless_they_show_numbers()
    {
        using var host = new HeadlessHost();
        var number = Label("1500");
        var word = Label("Play");
        var hidden = Label("Shop");
        var unmarked = Label("Back");
        unmarked.showUnlocalized = false;
        host.Run(3);
        // Inactive while the core comes up and active again afterwards: this label keeps its text,
        // so the marking does not catch up with it later.
        hidden.Entity.SetActive(false);
        Assert.Equal("Play", word.Label!.Text);

        var core = new Entity("Core");
        // Kept inactive until its managers and the setting are assigned, because activation starts
        // the boot.
        core.SetActive(false);
        var c = core.AddComponent<Fernloft.Game.Core.Core>();
        c.messageManager = Entity.CreateTemplate("MessageManager").AddComponent<MessageManager>();
        c.globalSettingsManager = Entity.CreateTemplate("GlobalSettingsManager").AddComponent<GlobalSettingsManager>();
        c.globalSettingsManager.showUnlocalizedLabels = true;
        core.SetActive(true);
        Assert.True(host.RunUntil(() => CoreBase<Fernloft.Game.Core.Core>.Loaded, 100));
        host.Run(2);
        hidden.Entity.SetActive(true);
        host.Run(2);

        Assert.Equal("1500", number.Label!.Text);
        // A numeric text counts as localized, which is why it escapes the marker.
        Assert.True(number._hasBeenLocalized);
        Assert.Equal(VxLocalizedLabel.UnlocalizedText, word.Label.Text);
        Assert.Equal("Shop", hidden.Label!.Text);
        Assert.Equal("Back", unmarked.Label!.Text);
    }

    private static VxText Label(string text)
    {
        var e = new Entity(text);
        e.AddComponent<UiLabel>().Text = text;
        return e.AddComponent<VxText>();
    }
}
