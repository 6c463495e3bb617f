using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// One bar per active power-up, in the order they started: the image at position i belongs to the power-up
/// kind of value i (position 0, none, stays empty) and shows the time left; its row shows while the kind is
/// active and hides when it ends.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PowerupProgress")]
public sealed class UI_PowerupProgress : Behaviour
{
    [MayBeEmpty("the first place stands for no power-up, which has no bar")]
    public List<UiImage?> _powerupProgressImages = new();

    protected override void OnFrame()
    {
        var powerUps = VelkGameManager.instance.OrNull()?.powerUps.OrNull();
        if (powerUps is null)
        {
            return;
        }
        var active = powerUps.ActivePowerups;
        for (var i = 0; i < active.Count; i++)
        {
            var image = ImageAt((int)active[i].PowerupType);
            if (image is null)
            {
                continue;
            }
            RunBar.Set(image, active[i].NormalizedRemainingTime);
            var row = image.Transform.Parent;
            if (row is not null && !row.Entity.ActiveSelf)
            {
                row.Entity.SetActive(true);
                row.SiblingIndex = i;
            }
        }
        for (var j = 0; j < _powerupProgressImages.Count; j++)
        {
            var image = ImageAt(j);
            var row = image?.Transform.Parent;
            if (row is null || !row.Entity.ActiveSelf)
            {
                continue;
            }
            var kind = j <= (int)TovikObject_Powerup.PowerupType.SPEED_BOOST ? (TovikObject_Powerup.PowerupType)j : TovikObject_Powerup.PowerupType.NONE;
            if (!powerUps.VerifyPowerup(kind))
            {
                row.Entity.SetActive(false);
            }
        }
    }

    private UiImage? ImageAt(int index)
        => index >= 0 && index < _powerupProgressImages.Count && _powerupProgressImages[index].Exists() ? _powerupProgressImages[index] : null;
}
