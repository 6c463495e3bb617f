using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// The tabbed shop. It always opens on its first tab; the chosen tab's button sits in front of the page
/// and the others behind it. The currency bar stays up exactly while the shop is open.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Shop")]
public sealed partial class UI_Window_Shop : UI_Window
{
    public Transform? _activeTabParent;

    public Transform? _unactiveTabParent;

    public List<UI_TabGroup> _shopGroups = new();

    [NotSaved] private bool _tabsBound;

    public IReadOnlyList<UI_TabGroup> ShopGroups => _shopGroups;

    public override void OnOpen()
    {
        base.OnOpen();
        if (!_tabsBound)
        {
            // A window kept after closing opens again; its buttons keep the callbacks of the first opening.
            _tabsBound = true;
            foreach (var group in _shopGroups)
            {
                group.Setup(GoToGroup);
            }
        }
        if (_shopGroups.Count > 0)
        {
            GoToGroup(_shopGroups[0]);
        }
        CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
    }

    public void GoToGroup(UI_TabGroup inTabGroup)
    {
        foreach (var group in _shopGroups)
        {
            var active = ReferenceEquals(group, inTabGroup);
            group.SetAsActive(active);
            var button = group.TabButton.OrNull();
            var parent = active ? _activeTabParent : _unactiveTabParent;
            if (button is not null && parent.Exists())
            {
                button.Transform.SetParent(parent, keepWorldPose: true);
                button.Transform.SetAsFirstSibling();
            }
        }
    }

    public void BtnClicked_Close() => Close(false);
}
