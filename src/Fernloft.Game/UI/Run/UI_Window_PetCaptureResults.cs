/*
 * Plays the caught pets one after another from a queue that OnOpen copies from the game and
 * DisplayNextPet empties from the front. DisplayPet, a routine, clears the last pet, loads the
 * icon and builds a tween sequence whose final callback asks for the next pet. The routine and the
 * sequence are both kept in fields, because Skip and OnClose have to stop whichever is at work.
 * When the queue is empty the window closes itself, and OnClose opens the game-over window.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// Shown first after a run in which pets were caught: each caught pet in turn with "Caught {0}!", its
/// rarity tag and, for a pet the player had already, the stats that rose in this run. Skip moves on; after
/// the last pet the window closes and the results follow. Each opening starts from this run's lists only.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_PetCaptureResults")]
public sealed partial class UI_Window_PetCaptureResults : UI_Window
{
    public const string CaughtFormat = "Caught {0}!";
    private const float Step = 0.25f;

    public UiGroup? _petGroup;

    public UiLabel? _petNameText;

    public VxImage? _petImage;

    public UiImage? _starburstImage;

    public Transform? _rareTag;

    public Transform? _superRareTag;

    /// <summary>The stat row copied three times, under <see cref="_petStatItemParent"/>, on first use.</summary>
    public UI_PetStatItem? _petStatItemPrefab;

    public UiLayoutGroup? _petStatItemParent;

    public UiGroup? _petStatGroup;

    [NotSaved] private UI_PetStatItem? _statItemA;
    [NotSaved] private UI_PetStatItem? _statItemB;
    [NotSaved] private UI_PetStatItem? _statItemC;

    /// <summary>
    /// Entries leave this queue as they are shown, while _leveledStats stays whole because it is
    /// searched again for each pet.
    /// </summary>
    [NotSaved] private readonly List<KeyValuePair<PetDef, int>> _caughtPets = new();
    [NotSaved] private readonly List<KeyValuePair<PetStat, int>> _leveledStats = new();
    [NotSaved] private Sequence _currentDisplaySequence;
    [NotSaved] private Routine? _currentDisplayRoutine;

    /// <summary>
    /// Leaves out the pet on display: with three caught, this is 2 while the first is shown.
    /// </summary>
    public int PetsLeft => _caughtPets.Count;

    public override void OnOpen()
    {
        base.OnOpen();
        // Only this run's pets and rises: a kept window must not show an earlier run's.
        _caughtPets.Clear();
        _leveledStats.Clear();
        var game = VelkGameManager.instance.OrNull();
        if (game is not null)
        {
            // Copied into the window's own list, so that taking pets off the queue leaves the
            // game's record of the run intact.
            _caughtPets.AddRange(game.PetsCaughtDuringRun);
            _leveledStats.AddRange(game.StatsIncreasedDuringRun);
        }
        // Instant, so nothing from an earlier opening is visible while the window animates in; the
        // first pet waits for OnOpenComplete.
        ResetElements(true);
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        DisplayNextPet(true);
    }

    public override void OnClose(bool inAnimate)
    {
        // Stopped before closing, so that neither a pending icon load nor the sequence's last
        // callback can start another pet on a closing window.
        _currentDisplaySequence.Kill();
        StopRoutine(_currentDisplayRoutine);
        base.OnClose(inAnimate);
        CoreWindowManager.OpenWindow(UIWindowId.GameOverWindow, null);
    }

    /// <summary>
    /// Takes the front pet off the queue before showing it, so a skipped pet does not come round
    /// again. The flag makes the first pet's reset instant, as there is no earlier pet to fade out.
    /// </summary>
    public void DisplayNextPet(bool inIsFirst)
    {
        if (_caughtPets.Count == 0)
        {
            OnAllPetsCompleted();
            return;
        }
        var next = _caughtPets[0];
        _caughtPets.RemoveAt(0);
        _currentDisplayRoutine = StartRoutine(DisplayPet(next.Key, next.Value, inIsFirst));
    }

    public void OnAllPetsCompleted()
    {
        ResetElements(false);
        // Skip can arrive here while the window is already closing; the check keeps it from
        // closing twice.
        if (IsOpenOrOpening)
        {
            Close(false, true);
        }
    }

    public void OnPetDisplayComplete() => DisplayNextPet(false);

    public void BtnClicked_Skip()
    {
        // Either may be active: the routine while it waits or loads the icon, the sequence after
        // that. If the routine were left running, it would go on to show the skipped pet over the
        // next one.
        _currentDisplaySequence.Kill();
        StopRoutine(_currentDisplayRoutine);
        DisplayNextPet(false);
    }

    /// <summary>Shows one pet: its name, icon and tag, then its stat rises or, for a new pet, a short hold.</summary>
    public IEnumerator DisplayPet(PetDef inPet, int inQuantity, bool inIsFirst)
    {
        ResetElements(inIsFirst);
        if (!inIsFirst)
        {
            // Lets the fade-out begun by ResetElements finish, so the name and icon change while
            // hidden.
            yield return Wait.Seconds(Step);
        }
        UI_Window_OkPopup.SetText(_petNameText, string.Format(System.Globalization.CultureInfo.InvariantCulture, CaughtFormat, LocalizationChartData.GetString(inPet.LocalizationDefID)));
        yield return SharedUtils.DownloadIconUsingPath(inPet.IconPath, _petImage, null, true);
        var sequence = Tweens.Sequence();
        if (_petImage.Exists())
        {
            sequence.Append(_petImage.Transform.TweenScale(1f, Step));
        }
        if (_petGroup.Exists())
        {
            sequence.Join(FadeGroup(_petGroup, 1f, Step));
        }
        // With image and group present, the scale and fade run together and this is 0.25. The tag
        // then pops in from 0.75 to 1.0, inside the hold that ends at 1.25.
        var holdStart = sequence.Duration;
        sequence.AppendInterval(1f);
        var tag = inPet.PetRarity switch
        {
            PetRarity.SuperRare => _superRareTag,
            PetRarity.Rare => _rareTag,
            _ => null,
        };
        if (tag.Exists())
        {
            sequence.Insert(holdStart + 0.5f, tag.TweenScale(1f, Step).SetEase(Ease.OutBack));
        }
        // Null means that no stat rose, which is what counts as a new pet here. The call also
        // refills the stat rows, even when it returns null.
        var stats = GenerateStatSequence(inPet);
        var isNew = stats is null;
        if (stats is { } s)
        {
            sequence.Append(s);
        }
        else
        {
            sequence.AppendInterval(1f);
        }
        CoreMessageManager.SendMessage(VelkEventID.OnPetDisplayStarted, new PetDisplayMessage(isNew));
        // Appended last, so the next pet waits for the stat rises or the extra hold.
        sequence.AppendCallback(OnPetDisplayComplete);
        _currentDisplaySequence = sequence.SetTarget(this);
    }

    public void ResetElements(bool inInstant)
    {
        // The running sequence goes first, otherwise it would keep driving the same elements while
        // they are being put back.
        _currentDisplaySequence.Kill();
        var d = inInstant ? 0f : Step;
        Scale(_petImage.OrNull()?.Transform, 0f, d);
        if (_petGroup.Exists())
        {
            FadeGroup(_petGroup, 0f, d);
            MoveTo(_petGroup.Transform, 0f, d);
        }
        if (_petStatGroup.Exists())
        {
            FadeGroup(_petStatGroup, 0f, d);
            MoveTo(_petStatGroup.Transform, StatHiddenY, d);
        }
        Scale(_rareTag, 0f, d);
        Scale(_superRareTag, 0f, d);
        if (_starburstImage.Exists())
        {
            FadeImage(_starburstImage, 1f, Step);
        }
        _statItemA.OrNull()?.ResetAnimation(inInstant);
        _statItemB.OrNull()?.ResetAnimation(inInstant);
        _statItemC.OrNull()?.ResetAnimation(inInstant);
    }

    private static void Scale(Transform? t, float to, float seconds)
    {
        if (!t.Exists())
        {
            return;
        }
        Tweens.KillTarget(t);
        if (seconds <= 0f)
        {
            // Written at once, so the element is already at its target when the call returns.
            t.LocalScale = new Vector3(to, to, 1f);
            return;
        }
        t.TweenScale(to, seconds);
    }

    // Moves a block's place within its area; with no block the step still takes its time.
    private Tween MoveTo(Transform? t, float y, float seconds)
    {
        var rect = t.OrNull()?.Entity.GetComponent<UiRect>();
        if (rect is null)
        {
            // An empty tween of the same length keeps whatever follows it in a sequence on time.
            return Tweens.To(this, static _ => 0f, static (_, _) => { }, 0f, Math.Max(seconds, 0.0001f));
        }
        // Runs when the tween is built, not when it plays, so a move left over from a reset ends
        // here. Only the height changes; X keeps its present value.
        Tweens.KillTarget(rect);
        var to = new Vector2(rect.AnchoredPosition.X, y);
        if (seconds <= 0f)
        {
            rect.AnchoredPosition = to;
        }
        // Even an instant move returns a tween, 0.0001 s long and already at its goal, so callers
        // can always append or join the result.
        return Tweens.To(rect, static r => ((UiRect)r).AnchoredPosition, static (r, v) => ((UiRect)r).AnchoredPosition = v, to, Math.Max(seconds, 0.0001f));
    }

    private static Tween FadeImage(UiImage image, float to, float seconds)
        => Tweens.To(image, static i => ((UiImage)i).Color.A, static (i, a) => ((UiImage)i).Color = ((UiImage)i).Color.WithAlpha(a), to, seconds);

    private static Tween FadeGroup(UiGroup group, float to, float seconds)
    {
        // Ends any earlier fade of this group, so two tweens never pull its alpha in different
        // directions.
        Tweens.KillTarget(group);
        if (seconds <= 0f)
        {
            group.Alpha = to;
        }
        return Tweens.To(group, static g => ((UiGroup)g).Alpha, static (g, a) => ((UiGroup)g).Alpha = a, to, Math.Max(seconds, 0.0001f));
    }
}
