/*
 * Loads the outfit and stroller models and swaps them in behind Tozzle's chair animation.
 * OnStarted spawns the stored selection and then listens for new ones, each starting its own
 * routine, so several loads may overlap. Each routine waits for Load, puts the instance in place,
 * compares its row with the current selection and only then replaces the shown model in
 * _tozzlePetMesh or _stroller. An instance that is not kept has to be destroyed by the routine
 * that loaded it.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Pets.Daycare;

/// <summary>
/// Shows Tozzle asleep in its chair in the selected outfit, and the selected stroller beside it. A model
/// that arrives for a selection made since is thrown away, so the last selection is what stays shown;
/// a new outfit takes up the sleeping pose where the old one was.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("DaycareTozzleController")]
public sealed partial class DaycareTozzleController : Behaviour
{
    public const string SleepState = "Idle_Sleep";

    /// <summary>
    /// May be unset: each use checks it, and the outfit then sleeps without a moving chair.
    /// </summary>
    public Animator? _chairAnimator;

    public Transform? _tozzleAttachPoint;

    public Transform? _strollerAttachPoint;

    [NotSaved] private PetMesh? _tozzlePetMesh;

    [NotSaved] private Entity? _stroller;

    [NotSaved] private BusListeners? _listeners;

    /// <summary>The outfit model shown now, or null.</summary>
    public PetMesh? TozzlePetMesh => _tozzlePetMesh.OrNull();

    /// <summary>The stroller model shown now, or null.</summary>
    public Entity? Stroller => _stroller.OrNull();

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        var user = UserInfoManager.instance.OrNull();
        // Without a user or a matching row the def is null, and the routine ends at once without
        // touching what is shown.
        StartRoutine(SpawnTozzlePetMesh(TozzleOutfitChartData.GetDefWithDefID(user?.SelectedTozzleOutfit, false)));
        StartRoutine(SpawnStroller(TozzleStrollerChartData.GetDefWithDefID(user?.SelectedTozzleStroller, false)));
        Listeners.Listen<TozzleOutfitSelectedMessage>(VelkEventID.OnTozzleOutfitSelected,
            m => StartRoutine(SpawnTozzlePetMesh(TozzleOutfitChartData.GetDefWithDefID(m.TozzleOutfitDefId, false))));
        Listeners.Listen<TozzleStrollerSelectedMessage>(VelkEventID.OnTozzleStrollerSelected,
            m => StartRoutine(SpawnStroller(TozzleStrollerChartData.GetDefWithDefID(m.TozzleStrollerDefId, false))));
    }

    protected override void OnDestroyed()
    {
        // Goes to the field and not the property, which would create a listener set just to drop
        // it.
        _listeners?.DropAll();
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        // The chair rocks with the sleeper's breathing.
        if (_tozzlePetMesh.OrNull()?.Animator is { } outfit && _chairAnimator.Exists())
        {
            _chairAnimator.SetFloat(PetMesh.IdleTypeParam, outfit.GetFloat(PetMesh.IdleTypeParam));
        }
    }

    public IEnumerator SpawnTozzlePetMesh(TozzleOutfitDef? inOutfitDef)
    {
        if (inOutfitDef is null)
        {
            yield break;
        }
        Entity? made = null;
        yield return Load(inOutfitDef.PrefabPath, e => made = e);
        // Nothing arrived, so the outfit shown before stays, with its pose untouched.
        if (!made.Exists())
        {
            yield break;
        }
        if (!this.Exists())
        {
            EngineObject.Destroy(made);
            yield break;
        }
        var model = made.GetComponent<PetMesh>();
        Place(made, _tozzleAttachPoint);
        // The selection is read again after the wait. Say outfit A is chosen and then B while A
        // still loads: when A arrives, the selection is B, so A is destroyed and the shown model
        // stays until B's own routine replaces it. With no user info the comparison fails too and
        // the model goes.
        if (model is null || UserInfoManager.instance.OrNull()?.SelectedTozzleOutfit != inOutfitDef.defID)
        {
            EngineObject.Destroy(made);
            yield break;
        }
        // With no earlier outfit both stay 0, so the sleep state starts from its beginning.
        var idleType = 0f;
        var time = 0f;
        if (_tozzlePetMesh.Exists())
        {
            // Has to be read before the old entity is destroyed. If the old outfit is at idle type
            // 1 and time 0.4, the new outfit and the chair both start there, and the change of
            // clothes causes no jump in the pose.
            if (_tozzlePetMesh.Animator is { } old)
            {
                idleType = old.GetFloat(PetMesh.IdleTypeParam);
                time = old.CurrentNormalizedTime;
            }
            EngineObject.Destroy(_tozzlePetMesh.Entity);
        }
        _tozzlePetMesh = model;
        if (model.Animator is { } animator)
        {
            animator.SetFloat(PetMesh.IdleTypeParam, idleType);
            animator.Play(SleepState, time);
        }
        // The chair is restarted at the same point as the outfit so the two move together.
        // Afterwards OnFrame copies only the idle type, not the time, so this shared start is what
        // aligns them.
        if (_chairAnimator.Exists())
        {
            _chairAnimator.SetFloat(PetMesh.IdleTypeParam, idleType);
            _chairAnimator.Play(SleepState, time);
        }
    }

    /// <summary>
    /// Works like the outfit's routine, but a stroller carries no pose over, so the old one is
    /// simply replaced.
    /// </summary>
    public IEnumerator SpawnStroller(TozzleStrollerDef? inStrollerDef)
    {
        if (inStrollerDef is null)
        {
            yield break;
        }
        Entity? made = null;
        yield return Load(inStrollerDef.PrefabPath, e => made = e);
        if (!made.Exists())
        {
            yield break;
        }
        if (!this.Exists())
        {
            EngineObject.Destroy(made);
            yield break;
        }
        Place(made, _strollerAttachPoint);
        if (UserInfoManager.instance.OrNull()?.SelectedTozzleStroller != inStrollerDef.defID)
        {
            EngineObject.Destroy(made);
            yield break;
        }
        // The old stroller goes only after the new one has passed the selection check, so a failed
        // or outdated load never leaves the place empty.
        if (_stroller.Exists())
        {
            EngineObject.Destroy(_stroller);
        }
        _stroller = made;
    }

    /// <summary>
    /// Ends without calling done when the bundle manager or the host is missing; the caller's
    /// variable then stays null, which it treats as nothing loaded. Otherwise done receives an
    /// instance, not a shared asset, and the caller owns it.
    /// </summary>
    private static IEnumerator Load(string path, Action<Entity?> done)
    {
        var bundles = CoreBundleManager.coreInstance;
        if (!bundles.Exists() || GCR.instance is not { } host)
        {
            yield break;
        }
        yield return host.StartRoutine(bundles.LoadBundledAsset(path, done, BundleLoadType.InstantiateAsset, BundleQueue.Default, AssetQualityLevel.None, false, true));
    }

    private void Place(Entity made, Transform? attach)
    {
        // An unset or destroyed attach point falls back to this object's own transform. The local
        // pose is written after parenting, so whatever offset the prefab had is replaced and the
        // model sits exactly on the point.
        made.Transform.SetParent(attach.Exists() ? attach : Transform, keepWorldPose: false);
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        // Only a box on the model's own entity is switched off, so it does not take hits meant for
        // the station's colliders; a model without one is left as it is.
        if (made.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }
}
