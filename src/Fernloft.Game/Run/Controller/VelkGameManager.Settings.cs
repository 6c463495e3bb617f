/*
 * Pushes designer-tunable values from the global settings table onto the live run objects.
 * UpdateVelkDataSetting resolves the table and the player, generator and camera once, then handles
 * each target on its own, so an absent one skips just its own settings. CopyDamageFog does the
 * same for the bad-mood fog, and Vector supplies the camera offsets with their fallbacks. Settings
 * are looked up by exact name, and each is read through the one value field that its target needs.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    private static readonly Vector3 DefaultGroundOffset = new(0f, 6.6f, -9.3f);
    private static readonly Vector3 DefaultElevatedOffset = new(0f, 8f, -12f);
    private static readonly Vector3 DefaultElevatedJumpOffset = new(0f, 13f, -15f);
    private static readonly Vector3 DefaultMenuPosition = new(0f, 6.6f, -9.3f);
    /// <summary>
    /// Used per axis when the table or that axis's setting is missing.
    /// </summary>
    private const float DefaultInputMagnitude = 50f;

    /// <summary>
    /// Copies the run settings of the track table into the player, camera, generator and mood changer. Runs
    /// when forced, or on every call while the table asks for run-time updates; a missing setting leaves its
    /// target as it is, except the camera offsets, which fall back to their defaults.
    /// </summary>
    public void UpdateVelkDataSetting(bool forceUpdate, bool skipStuff)
    {
        var table = TrackDataManager.instance.OrNull()?.GlobalSettings;
        // An unforced call with no table stops here as well, because null fails the pattern. A
        // forced call goes on without a table: the camera offsets and input magnitudes then get
        // their defaults and the other targets keep their values.
        if (!forceUpdate && table is not { updateSettingsAtRunTime: true })
        {
            return;
        }
        var runner = player.OrNull();
        var generator = levelGenerator.OrNull();
        var camera = gameCamera.OrNull();
        if (table?.GetSetting("Obstacle Collision") is { } collision && runner is not null)
        {
            // The sense is inverted: the setting says whether obstacles count, so true turns
            // godMode off.
            runner.godMode = !collision.bValue;
        }
        if (generator is not null)
        {
            if (table?.GetSetting("Destroy Tile Distance") is { } tile)
            {
                generator.DestroyTileDistance = tile.iValue;
            }
            if (table?.GetSetting("Destroy Spawn List Distance") is { } list)
            {
                generator.DestroyObjectListDistance = list.iValue;
            }
        }
        CopyDamageFog(table);
        if (generator is not null)
        {
            if (table?.GetSetting("Y Offsets") is { } yOffsets)
            {
                generator.objectLaneYOffsets = yOffsets.GetFloatListArray();
            }
            if (table?.GetSetting("Arch Y Percents") is { } arch)
            {
                generator.archYOffsets = arch.GetFloatListArray();
            }
            if (table?.GetSetting("FlyingYPos") is { } flying)
            {
                generator.FlyingYPos = flying.fValue;
            }
        }
        if (camera is not null)
        {
            // These four are written on each pass that gets here, so an offset changed elsewhere
            // is overwritten, even when the table lacks the setting.
            camera.cameraGroundOffset = Vector(table, "Camera Ground Offset", DefaultGroundOffset);
            camera.cameraElevatedOffset = Vector(table, "Camera Elevated Offset", DefaultElevatedOffset);
            camera.cameraElevatedJumpOffset = Vector(table, "Camera Elevated Jump Offset", DefaultElevatedJumpOffset);
            camera.cameraMenuPosition = Vector(table, "Camera Menu Position", DefaultMenuPosition);
            if (table?.GetSetting("Clamp Camera X") is { } clamp)
            {
                camera.clampX = clamp.bValue;
            }
            if (table?.GetSetting("Camera Left Clamp") is { } left)
            {
                camera.leftClamp = left.fValue;
            }
            if (table?.GetSetting("Camera Right Clamp") is { } right)
            {
                camera.rightClamp = right.fValue;
            }
        }
        // Everything below needs the player. Settings for other targets belong above this return,
        // or they are skipped while no player exists.
        if (runner is null)
        {
            return;
        }
        if (table?.GetSetting("Lane Change Distance") is { } lane)
        {
            runner.laneChangeDistance = lane.fValue;
        }
        if (table?.GetSetting("Slide Distance") is { } slide)
        {
            runner.slideDistance = slide.fValue;
        }
        if (table?.GetSetting("Jump To Fly Speed") is { } jumpToFly)
        {
            runner.jumpToFlySpeed = jumpToFly.fValue;
        }
        if (table?.GetSetting("Fly Speed") is { } fly)
        {
            runner.flySpeed = fly.fValue;
        }
        // Both axes are passed in one call, so a missing one needs a number: with X set to 80 and
        // Y absent, the player gets 80 and 50.
        var x = table?.GetSetting("Input X Magnitude")?.fValue ?? DefaultInputMagnitude;
        var y = table?.GetSetting("Input Y Magnitude")?.fValue ?? DefaultInputMagnitude;
        runner.SetTouchInputMagnitudes(x, y);
    }

    private void CopyDamageFog(VelkData_GlobalScriptable? inTable)
    {
        var moods = moodChanger.OrNull()?.moods;
        // BAD_MOOD is used as an index, so the array must be longer than its value; a length equal
        // to it is still one short.
        if (inTable is null || moods is null || moods.Length <= (int)MoodChanger.eMoods.BAD_MOOD)
        {
            return;
        }
        var bad = moods[(int)MoodChanger.eMoods.BAD_MOOD];
        if (bad is null)
        {
            return;
        }
        if (inTable.GetSetting("Damage Fog Start") is { } start)
        {
            bad.fogLinearStart = start.fValue;
        }
        if (inTable.GetSetting("Damage Fog End") is { } end)
        {
            bad.fogLinearEnd = end.fValue;
        }
        if (inTable.GetSetting("Damage Fog Color") is { } color)
        {
            bad.fogColor = color.color;
        }
    }

    /// <summary>
    /// Only a missing table or setting yields the default; a stored zero vector is a real value and
    /// is kept.
    /// </summary>
    private static Vector3 Vector(VelkData_GlobalScriptable? inTable, string inName, Vector3 inDefault) =>
        inTable?.GetSetting(inName)?.v3Value ?? inDefault;
}
