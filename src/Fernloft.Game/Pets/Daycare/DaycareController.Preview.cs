/*
 * Keeps the preview pet and vehicle on their two holders in step with the player's selection. Each
 * update method runs synchronously up to starting a routine on the GCR host; the routine waits for
 * the model to load and then puts it under the holder. A holder that already has a child means a
 * swap: the old model shrinks while the new one loads, and child 0 is destroyed only once its
 * replacement is there. Since the wait can outlast the scene, both routines check the controller
 * and the holder again before they touch them.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Game.Pets.Daycare;

public sealed partial class DaycareController
{
    private const float SwapSeconds = 0.25f;
    private const float PetRestYaw = 210f;
    private const float VehicleRestYaw = 130f;
    private const float VehicleScale = 2f;

    /// <summary>Shows the selected pet on its holder: at once the first time, by a shrink-turn-grow swap after.</summary>
    public void UpdateSpawnedPet()
    {
        // Raised before the checks, so the early return has to lower it again. Otherwise the spawn
        // routine lowers it, after the new model is placed or when none came.
        _updatingSpawnedPet = true;
        var holder = _petHolder;
        var host = GCR.instance;
        if (!holder.Exists() || host is null)
        {
            _updatingSpawnedPet = false;
            return;
        }
        var swap = holder.ChildCount > 0;
        if (swap)
        {
            holder.TweenScale(0f, SwapSeconds);
            holder.TweenRotate(new Vector3(0f, 180f, 0f), SwapSeconds, RotateMode.LocalAxisAdd)
                .OnComplete(() => ShowPetLoading(true));
        }
        host.StartRoutine(SpawnPreviewPet(holder, swap));
    }

    /// <summary>Shows the selected vehicle on its holder, swaps it for another, or takes it away when none is chosen.</summary>
    public void UpdateSpawnedVehicle()
    {
        var holder = _vehicleHolder;
        if (!holder.Exists())
        {
            return;
        }
        var selected = UserInfoManager.instance.OrNull()?.SelectedVehicle;
        var def = VehicleChartData.GetDefWithDefID(selected, false);
        if (def is null)
        {
            // The child is tweened here, not the holder, because the child is about to go while
            // the holder stays for the next vehicle. With no child there is nothing to take away.
            if (holder.ChildCount > 0)
            {
                var shown = holder.GetChild(0);
                shown.TweenScale(0f, SwapSeconds);
                shown.TweenRotate(new Vector3(0f, 180f, 0f), SwapSeconds, RotateMode.LocalAxisAdd)
                    .OnComplete(() => DestroyIfAlive(shown.Entity));
            }
            return;
        }
        var swap = holder.ChildCount > 0;
        if (swap)
        {
            holder.TweenScale(0f, SwapSeconds);
            holder.TweenRotate(new Vector3(0f, 180f, 0f), SwapSeconds, RotateMode.LocalAxisAdd);
        }
        else
        {
            // First vehicle: the empty holder is set to scale 0 and turned by half a turn (pi
            // radians about Y), so the spawn routine can grow and turn it into view just as after
            // a swap.
            holder.LocalScale = Vector3.Zero;
            holder.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
        GCR.instance?.StartRoutine(SpawnPreviewVehicle(holder, def, swap));
    }

    private IEnumerator SpawnPreviewPet(Transform holder, bool swap)
    {
        PetMesh? model = null;
        var host = GCR.instance!;
        // The mesh is asked for at the holder's world pose as it is now. The first pet keeps that
        // pose when it is parented; a swapped pet has its local pose written anew, since the
        // holder has turned meanwhile.
        yield return host.StartRoutine(PetMesh.SpawnSelectedPetMesh(holder.Position, holder.Rotation, m => model = m));
        // The routine runs on the host, so it can go on after this controller is destroyed. The
        // loaded model then has no parent here and must be destroyed by hand.
        if (!this.Exists() || !holder.Exists())
        {
            DestroyIfAlive(model.OrNull()?.Entity);
            yield break;
        }
        if (!model.Exists())
        {
            // Nothing could be shown: the old pet stays and selection is free again.
            if (swap)
            {
                holder.KillTweens();
                holder.LocalScale = Vector3.One;
                ShowPetLoading(false);
            }
            _updatingSpawnedPet = false;
            yield break;
        }
        if (swap)
        {
            // A load shorter than SwapSeconds arrives while the shrink still runs, so its tweens
            // are killed before scale and rotation are set. The old pet is taken from index 0
            // before the new one is parented. The holder then grows from 0 to 1 and turns from 0
            // to 210 degrees.
            holder.KillTweens();
            holder.LocalScale = Vector3.Zero;
            holder.LocalRotation = Quaternion.Identity;
            DestroyIfAlive(holder.GetChild(0).Entity);
            model.Transform.SetParent(holder, keepWorldPose: false);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalScale = Vector3.One;
            model.Transform.LocalRotation = Quaternion.Identity;
            holder.TweenScale(1f, SwapSeconds);
            holder.TweenLocalRotate(new Vector3(0f, PetRestYaw, 0f), SwapSeconds, RotateMode.Beyond360);
            ShowPetLoading(false);
        }
        else
        {
            model.Transform.SetParent(holder, keepWorldPose: true);
        }
        _updatingSpawnedPet = false;
    }

    private IEnumerator SpawnPreviewVehicle(Transform holder, VehicleDef def, bool swap)
    {
        var bundles = CoreBundleManager.coreInstance;
        if (!bundles.Exists())
        {
            yield break;
        }
        Entity? template = null;
        yield return bundles.LoadBundledAsset<Entity>(def.PrefabPath, e => template = e, BundleLoadType.LoadAsset, BundleQueue.Default, swap ? AssetQualityLevel.None : AssetQualityLevel.Low);
        // The load yields an asset that is cloned below, not an instance, so leaving here has
        // nothing to destroy.
        if (!this.Exists() || !holder.Exists() || !template.Exists())
        {
            yield break;
        }
        if (swap)
        {
            holder.KillTweens();
            holder.LocalScale = Vector3.Zero;
            holder.LocalRotation = Quaternion.Identity;
            // Checked again because the old vehicle may have gone during the load: when a
            // deselection was still shrinking it as this swap began, that tween's end destroys it.
            if (holder.ChildCount > 0)
            {
                DestroyIfAlive(holder.GetChild(0).Entity);
            }
        }
        var made = Entity.Clone(template, Transform);
        made.Transform.SetParent(holder, keepWorldPose: false);
        // The holder ends at scale 1, so the vehicle ends at 1 x 2 = 2; halfway through the
        // growth, at holder scale 0.5, it stands at 1.
        made.Transform.LocalScale = new Vector3(VehicleScale);
        if (swap)
        {
            made.Transform.LocalRotation = Quaternion.Identity;
        }
        holder.TweenScale(1f, SwapSeconds);
        holder.TweenLocalRotate(new Vector3(0f, VehicleRestYaw, 0f), SwapSeconds, RotateMode.Beyond360);
    }

    private static void ShowPetLoading(bool inShow)
        => CoreWindowManager.GetWindow<UI_Window_PetSelection>(UIWindowId.PetSelectionWindow).OrNull()?.ShowLoading(inShow);

    private static void DestroyIfAlive(Entity? entity)
    {
        if (entity.Exists())
        {
            EngineObject.Destroy(entity);
        }
    }
}
