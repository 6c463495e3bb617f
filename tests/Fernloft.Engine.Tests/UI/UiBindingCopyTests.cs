/*
 * Clones a window template and clicks the copy's button to see which handlers came along. A
 * handler bound by object and method name must point at the copied Window, while a listener added
 * from code must stay behind.
 */
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.UI;

public class UiBindingCopyTests
{
    private sealed class Window : Behaviour
    {
        public int Clicks;

        public void BtnClicked_Play() => Clicks++;
    }

    [Fact]
    public void A_copied_window_keeps_its_button_bound_to_its_own_handler_and_drops_code_listeners()
    {
        using var host = new HeadlessHost();
        var template = Entity.CreateTemplate("Window");
        var window = template.AddComponent<Window>();
        var button = Entity.Create("Play", template.Transform).AddComponent<UiButton>();
        button.Clicked.Bind(window, nameof(Window.BtnClicked_Play));
        var codeCalls = 0;
        button.Clicked.AddListener(_ => codeCalls++);

        var copy = Entity.Clone(template);
        var copiedButton = copy.Transform.GetChild(0).Entity.GetComponent<UiButton>()!;
        copiedButton.Clicked.Invoke();

        Assert.Equal(1, copy.GetComponent<Window>()!.Clicks);
        // A binding still aimed at the template would count its click here instead of on the copy.
        Assert.Equal(0, window.Clicks);
        Assert.Equal(0, codeCalls);
        Assert.Equal(0, copiedButton.Clicked.ListenerCount);
    }
}
