using System.Numerics;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>The shipped game booted headless to its main menu with an empty save, driven by clicks at the centres of controls.</summary>
internal sealed class ShopGame : IDisposable
{
    private readonly string _data;
    private readonly bool _ownsData;
    private readonly List<string> _problems = new();

    private ShopGame(string data, bool ownsData)
    {
        _data = data;
        _ownsData = ownsData;
        Log.AddSink((level, text) =>
        {
            // A ridden vehicle swapped while its sound still loads reports the lost voice; the sound is simply not played.
            if (level == LogLevel.Error && text != "AudioSourceClone with a null AudioSource.")
            {
                _problems.Add(text);
            }
        });
        Host = ShippedBoot.Start(data, store: true);
    }

    public HeadlessHost Host { get; }

    public UserInfoManager Record => UserInfoManager.instance!;

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>
    /// Boots, answers the age gate and waits until the main menu stands open; on a data folder of the
    /// caller's (kept afterwards), an earlier start there may have answered the gate already.
    /// </summary>
    public static ShopGame AtMenu(string? dataFolder = null)
    {
        var game = new ShopGame(dataFolder ?? Directory.CreateTempSubdirectory("fernloft-shop-").FullName, dataFolder is null);
        var host = game.Host;
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0 || (dataFolder is not null && CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true }), 3000), "no age gate");
        if (host.Runtime.FindComponent<AgeGateScreen>() is { } gate)
        {
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
        }
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true }, 3000), "the menu did not open");
        host.Run(10);
        // A player with no log-in is asked once a day to log in; they close the question, as a player would.
        if (host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpen: true }, 120))
        {
            CoreWindowManager.CloseWindow(UIWindowId.FacebookPrompt, true);
            game.Closed(UIWindowId.FacebookPrompt);
            host.Run(10);
        }
        return game;
    }

    /// <summary>Sets the coin balance to exactly <paramref name="amount"/>, as earnings from runs would.</summary>
    public void SetCoins(int amount)
        => Record.GiveCoins(amount - Record.Coins, AcquisitionType.Soft, TransactionContext.None, "", true);

    /// <summary>Opens the shop from the main menu's shop button.</summary>
    public UI_Window_Shop OpenShop()
    {
        Click(Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button shop"));
        return Open<UI_Window_Shop>(UIWindowId.Shop);
    }

    /// <summary>Waits for a window to stand open and answers it.</summary>
    public T Open<T>(string id) where T : UI_Window
    {
        Assert.True(Host.RunUntil(() => CoreWindowManager.GetWindow<T>(id) is { IsOpen: true }, 600), id + " did not open");
        Host.Run(2);
        return CoreWindowManager.GetWindow<T>(id)!;
    }

    public void Closed(string id)
        => Assert.True(Host.RunUntil(() => CoreWindowManager.GetWindow(id) is not { } w || w.CurrentState == WindowState.Closed, 600), id + " did not close");

    /// <summary>Clicks the middle of a control as a player would, then lets the click's cooldown pass.</summary>
    public void Click(Component control, bool waitOutCooldown = true)
    {
        ScrollIntoView(control);
        Host.Click(CentreOf(control)).Run();
        if (waitOutCooldown)
        {
            Host.RunSeconds(VxButton.GLOBAL_BUTTON_COOLDOWN + 0.05);
        }
    }

    /// <summary>Turns the mouse wheel over the list holding a control until the control is wholly in view.</summary>
    public void ScrollIntoView(Component control)
    {
        var view = control.Entity.GetComponentInParent<UiScrollView>();
        if (view is null)
        {
            return;
        }
        var wheel = -1f;
        var last = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            var miss = Outside(view.ViewRect, control.Entity.GetComponent<UiRect>()!);
            if (miss == 0f)
            {
                if (i > 0)
                {
                    // Lets the list's glide come to rest before the click.
                    Host.Run(30);
                }
                return;
            }
            if (miss >= last)
            {
                wheel = -wheel;
            }
            last = miss;
            Host.Runtime.Input.Enqueue(InputEvent.Scroll(CentreOf(view), new Vector2(0, wheel)));
            Host.Run(20);
        }
        throw new InvalidOperationException("Could not scroll " + control.Entity.Name + " into view");
    }

    /// <summary>How far a rectangle reaches outside another, vertically.</summary>
    private static float Outside(UiRect view, UiRect item)
    {
        Span<Vector3> v = stackalloc Vector3[4];
        Span<Vector3> r = stackalloc Vector3[4];
        view.GetWorldCorners(v);
        item.GetWorldCorners(r);
        var (vMin, vMax) = (MathF.Min(v[0].Y, v[2].Y), MathF.Max(v[0].Y, v[2].Y));
        var (rMin, rMax) = (MathF.Min(r[0].Y, r[2].Y), MathF.Max(r[0].Y, r[2].Y));
        return MathF.Max(0f, vMin - rMin) + MathF.Max(0f, rMax - vMax);
    }

    /// <summary>The active button named so under an object.</summary>
    public static VxButton Button(Entity under, string name)
    {
        foreach (var button in under.GetComponentsInChildren<VxButton>())
        {
            if (button.Entity.Name == name && button.Entity.ActiveInHierarchy)
            {
                return button;
            }
        }
        throw new InvalidOperationException("No active button '" + name + "' under " + under.Name);
    }

    public static Vector2 CentreOf(Component control)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        var rect = control.Entity.GetComponent<UiRect>()!;
        rect.GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (!_ownsData)
        {
            return;
        }
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
