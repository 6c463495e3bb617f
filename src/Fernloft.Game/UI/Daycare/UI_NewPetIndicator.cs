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

    [NotSaved] private Action<NewPetUpdatedMessage>? _onNewPetUpdated;

    protected override void OnEnabled()
    {
        _onNewPetUpdated ??= m => Show(m.HasNewPet);
        CoreMessageManager.AddListener(VelkEventID.OnNewPetUpdated, _onNewPetUpdated, "", this);
        Show(UserInfoManager.instance.OrNull()?.HasNewPet() ?? false);
    }

    protected override void OnDisabled()
    {
        if (_onNewPetUpdated is not null)
        {
            CoreMessageManager.RemoveListener(VelkEventID.OnNewPetUpdated, _onNewPetUpdated, "", this);
        }
    }

    private void Show(bool on) => _newIcon.OrNull()?.Entity.SetActive(on);
}
