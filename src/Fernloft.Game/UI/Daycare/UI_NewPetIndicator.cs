/*
 * Switches the badge image on or off from new-pet messages, listening only between enabling and
 * disabling.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Daycare;

/// <summary>A small badge shown while the player has a caught pet not yet looked at.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_NewPetIndicator")]
public sealed class UI_NewPetIndicator : Behaviour
{
    public UiImage? _newIcon;

    [NotSaved] private BusListeners? _listeners;

    protected override void OnEnabled()
    {
        _listeners ??= new BusListeners(this);
        _listeners.Listen<NewPetUpdatedMessage>(VelkEventID.OnNewPetUpdated, m => Show(m.HasNewPet));
        // A message sent while this was disabled went unheard, so the current state is asked for
        // here; with no user manager the badge is hidden.
        Show(UserInfoManager.instance.OrNull()?.HasNewPet() ?? false);
    }

    protected override void OnDisabled() => _listeners?.DropAll();

    private void Show(bool on) => _newIcon.OrNull()?.Entity.SetActive(on);
}
