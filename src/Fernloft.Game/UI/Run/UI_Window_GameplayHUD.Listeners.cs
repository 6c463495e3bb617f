/*
 * Turns the messages of a run into changes on the HUD. OnOpen calls AddListeners, which ties
 * events to handlers that set texts and start tweens. Icons arrive through load callbacks, so the
 * lure and the rarity tag each have a request number, and a callback acts only while the number it
 * captured is still current. InitializeLetterPanel fills _letters and OnLetterCollected reads it.
 * Tweens are stopped by target, so the target given to a tween decides which KillTarget call ends
 * it.
 */
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_GameplayHUD
{
    private const float PopSeconds = 0.25f;
    private const string RareTagImage = "2093";
    private const string SuperRareTagImage = "2094";

    /// <summary>
    /// Goes up on lure activation and deactivation alike, so an icon load started before either is
    /// recognised as outdated.
    /// </summary>
    [NotSaved] private int _lureIconRequest;
    /// <summary>
    /// Goes up when a tag icon starts loading and when a pounce ends; it guards both the load
    /// callback and the clearing of the sprite.
    /// </summary>
    [NotSaved] private int _rareTagRequest;

    /// <summary>Lays out one hidden label per letter of the word, in order.</summary>
    public void InitializeLetterPanel(CollectibleWordSelectedMessage inMessage)
    {
        foreach (var label in _letters)
        {
            if (label.Exists())
            {
                EngineObject.Destroy(label.Entity);
            }
        }
        // Emptied before the prefab check, so a missing prefab or parent leaves no letters instead
        // of destroyed ones.
        _letters.Clear();
        if (!_letterPrefab.Exists() || !_letterParent.Exists())
        {
            return;
        }
        foreach (var c in inMessage.Word)
        {
            var label = Entity.Clone(_letterPrefab.Entity, _letterParent).GetComponent<UiLabel>()!;
            label.Entity.SetActive(true);
            label.Text = c.ToString();
            // Zero scale marks a letter not yet collected: OnLetterCollected tests for it, so the
            // label is active but unseen.
            label.Transform.LocalScale = Vector3.Zero;
            _letters.Add(label);
        }
    }

    /// <summary>Lights every hidden label of the letter and flies the pickup to each.</summary>
    public void OnLetterCollected(LetterCollectedMessage inMessage)
    {
        foreach (var label in _letters)
        {
            // The letter must equal the label's one-character text, case included. A label already
            // scaled up is passed over, while a word with a repeated letter, such as BALL, lights
            // both L labels from one message.
            if (!label.Exists() || label.Text != inMessage.Letter || label.Transform.LocalScale != Vector3.Zero)
            {
                continue;
            }
            label.Transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
            var pickup = inMessage.LetterObject;
            var camera = WorldCamera();
            if (!pickup.Exists() || camera is null)
            {
                continue;
            }
            var screen = label.Transform.Position;
            // The label's position serves as a screen point and becomes a world point at depth 25,
            // since the pickup moves in the world. It is worked out once, so a camera moving
            // during the flight does not shift the goal.
            var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 25f));
            world.Y -= 1.3f;
            pickup.Transform.TweenMove(world, 0.5f).OnComplete(() =>
            {
                if (pickup.Exists())
                {
                    VelkGameManager.instance.OrNull()?.levelGenerator.OrNull()?.DespawnPickup(pickup);
                }
            });
        }
    }

    public void DoFlash()
    {
        var flash = _whiteFlash;
        if (!flash.Exists())
        {
            return;
        }
        Tweens.KillTarget(flash);
        var rest = flash.Color.A;
        flash.Entity.SetActive(true);
        // Two yoyo loops make one blink: the alpha goes to 0.75 in 0.1 s and back in another 0.1
        // s, in real time whatever the game's time scale.
        Tweens.To(flash, static f => ((UiImage)f).Color.A, static (f, a) => ((UiImage)f).Color = ((UiImage)f).Color.WithAlpha(a), 0.75f, 0.1f)
            .SetLoops(2, LoopMode.Yoyo).SetRealTime()
            .OnComplete(() =>
            {
                if (flash.Exists())
                {
                    flash.Color = flash.Color.WithAlpha(rest);
                    flash.Entity.SetActive(false);
                }
            });
    }

    private void AddListeners()
    {
        OpenListeners.Listen<CollectibleWordSelectedMessage>(VelkEventID.OnCollectibleWordSelected, InitializeLetterPanel);
        OpenListeners.Listen<LetterCollectedMessage>(VelkEventID.OnLetterCollected, OnLetterCollected);
        OpenListeners.Listen<ShieldUsedMessage>(VelkEventID.OnVehicleShieldUsed, OnVehicleShieldUsed);
        OpenListeners.Listen<ShieldUsedMessage>(VelkEventID.OnShieldUsed, OnShieldUsed);
        // The message only signals a change; the total is read from the game manager, and a
        // missing manager counts as 0.
        OpenListeners.Listen<CurrencyUpdatedMessage>(VelkEventID.OnCoinsUpdated, _ => UI_Window_OkPopup.SetText(_coinsText, CountText.Of(VelkGameManager.instance.OrNull()?.CoinsCollectedDuringRun ?? 0)));
        OpenListeners.Listen<PlayerSavedMessage>(VelkEventID.OnPlayerSaved, _ => DoFlash());
        OpenListeners.Listen<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated);
        OpenListeners.Listen<PetLureDeactivatedMessage>(VelkEventID.OnLureDeactivated, OnLureDeactivated);
        OpenListeners.Listen<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        OpenListeners.Listen<PounceEndedMessage>(VelkEventID.OnPounceEnded, OnPounceEnded);
        OpenListeners.Listen<PowerupUsedMessage>(VelkEventID.OnPowerupUsed, OnPowerupUsed);
    }

    private void OnShieldUsed(ShieldUsedMessage inMessage)
    {
        if (inMessage.FrontCollision)
        {
            DoFlash();
        }
    }

    private void OnVehicleShieldUsed(ShieldUsedMessage inMessage)
    {
        OnShieldUsed(inMessage);
        var group = _vehicleShieldGroup;
        if (!group.Exists())
        {
            return;
        }
        var vehicle = VelkGameManager.instance.OrNull()?.player.OrNull()?.Vehicle.OrNull();
        Tweens.KillTarget(group.Transform);
        // A missing vehicle is treated like one without hits left. With 2 hits left the text
        // becomes 2 and the group swells to 1.1 and back over 0.5 s; with 0 it fades out and is
        // then switched off.
        if (vehicle is not null && vehicle.RemainingHits > 0)
        {
            UI_Window_OkPopup.SetText(_vehicleShieldText, vehicle.RemainingHits.ToString(CultureInfo.InvariantCulture));
            group.Transform.TweenScale(1.1f, PopSeconds).SetLoops(2, LoopMode.Yoyo);
            return;
        }
        Tweens.To(group, static g => ((UiGroup)g).Alpha, static (g, a) => ((UiGroup)g).Alpha = a, 0f, PopSeconds)
            .OnComplete(() => group.OrNull()?.Entity.SetActive(false));
    }

    /// <summary>Loads the lure's own icon, then shows it; a lure from the start of the run arrives with a burst.</summary>
    private void OnLureActivated(PetLureActivatedMessage inMessage)
    {
        var icon = _lureIcon;
        if (!icon.Exists())
        {
            return;
        }
        var request = ++_lureIconRequest;
        var beginning = inMessage.BeginningOfRun;
        var row = ImageChartData.GetDefWithDefID(inMessage.LureDef?.IconDefID, false);
        CoreSharedUtils.SetIconUsingImageDef(row, icon, CoreSharedUtils.EImageQuality.HQ, _ =>
        {
            // A lure that ended while its icon loaded is not shown afterwards.
            if (request == _lureIconRequest && this.Exists())
            {
                ShowLureIcon(beginning);
            }
        }, true);
    }

    /// <summary>
    /// A lure at the start of the run pops to full size where the icon stands, then shrinks to half
    /// size while moving into place; a later one grows to half size directly at its place.
    /// </summary>
    private void ShowLureIcon(bool inBeginningOfRun)
    {
        var icon = _lureIcon;
        if (!icon.Exists())
        {
            return;
        }
        Tweens.KillTarget(icon.Transform);
        icon.Entity.SetActive(true);
        var t = icon.Transform;
        if (!inBeginningOfRun)
        {
            t.SetParent(_lureParent.OrNull(), keepWorldPose: true);
            t.LocalScale = Vector3.Zero;
            t.LocalPosition = Vector3.Zero;
            t.TweenScale(0.5f, 0.5f);
            return;
        }
        t.LocalScale = Vector3.Zero;
        // Keeping the world pose leaves the icon where it was, so its local position becomes the
        // offset that the last step tweens to zero.
        t.SetParent(_lureParent.OrNull(), keepWorldPose: true);
        var burst = _lureStarburst;
        var sequence = Tweens.Sequence();
        // Append waits for the steps before it, Join runs beside the last one. With a burst, the
        // 0.25 s pop, 0.5 s hold, 0.25 s burst fade and 0.5 s move make 1.5 s; without it, 1.25 s.
        sequence.Append(t.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack));
        if (burst.Exists())
        {
            sequence.Join(FadeImage(burst, 1f, 0.15f).OnStart(() => burst.OrNull()?.Entity.SetActive(true)));
        }
        sequence.AppendInterval(0.5f);
        if (burst.Exists())
        {
            sequence.Append(FadeImage(burst, 0f, 0.25f).OnComplete(() => burst.OrNull()?.Entity.SetActive(false)));
        }
        sequence.Append(t.TweenScale(0.5f, 0.5f));
        sequence.Join(t.TweenLocalMove(Vector3.Zero, 0.5f));
        // Makes the icon's transform the target of the whole sequence, so KillTarget on it stops
        // the steps still to come as well.
        sequence.SetTarget(t);
    }

    private void OnLureDeactivated(PetLureDeactivatedMessage inMessage)
    {
        _lureIconRequest++;
        if (_lureIcon.Exists())
        {
            Tweens.KillTarget(_lureIcon.Transform);
            _lureIcon.Transform.TweenScale(0f, PopSeconds).SetEase(Ease.InBack);
        }
    }

    private void OnPounceStarted(PounceStartedMessage inMessage)
    {
        ShowNormalPanel(false);
        var pet = PetChartData.GetDefWithDefID(inMessage.PounceTarget?.PetDefId, false);
        if (_pounceTargetNameText.Exists())
        {
            _pounceTargetNameText.Text = pet is null ? "" : LocalizationChartData.GetString(pet.LocalizationDefID);
            _pounceTargetNameText.Transform.TweenScale(1f, PopSeconds);
        }
        // Only these two rarities name an image. Another rarity or a missing pet gives null, and
        // the tag is left alone when the lookup finds no row.
        var tagRow = pet?.PetRarity switch
        {
            PetRarity.SuperRare => SuperRareTagImage,
            PetRarity.Rare => RareTagImage,
            _ => null,
        };
        var tag = _rareTag;
        if (tag.Exists() && ImageChartData.GetDefWithDefID(tagRow, false) is { } row)
        {
            // The new number also keeps the previous pounce's shrink from clearing the sprite
            // loaded here.
            var request = ++_rareTagRequest;
            CoreSharedUtils.SetIconUsingImageDef(row, tag, _ =>
            {
                if (request == _rareTagRequest)
                {
                    tag.OrNull()?.Transform.TweenScale(1f, PopSeconds);
                }
            }, true);
        }
    }

    private void OnPounceEnded(PounceEndedMessage inMessage)
    {
        ShowNormalPanel(true);
        _pounceTargetNameText.OrNull()?.Transform.TweenScale(0f, PopSeconds);
        // Outdates a tag still loading, and lets the completion below tell whether a newer pounce
        // has claimed the tag.
        var request = ++_rareTagRequest;
        var tag = _rareTag;
        if (tag.Exists())
        {
            // The icon goes only once the tag has shrunk away: an image without one draws as a plain
            // white square, which would flash where the tag was.
            tag.Transform.TweenScale(0f, PopSeconds).OnComplete(() =>
            {
                if (request == _rareTagRequest && tag.Exists())
                {
                    tag.sprite = null;
                }
            });
        }
    }

    /// <summary>The camera that draws the track: the first scene camera.</summary>
    private static Camera? WorldCamera()
    {
        var cameras = Fernloft.Engine.Runtime.Current.System<RenderSystem>().Cameras;
        return cameras.Count > 0 ? cameras[0] : null;
    }

    /// <summary>
    /// Changes the alpha alone and leaves the other colour channels as they are.
    /// </summary>
    private static Tween FadeImage(UiImage image, float alpha, float seconds)
        => Tweens.To(image, static i => ((UiImage)i).Color.A, static (i, a) => ((UiImage)i).Color = ((UiImage)i).Color.WithAlpha(a), alpha, seconds);
}
