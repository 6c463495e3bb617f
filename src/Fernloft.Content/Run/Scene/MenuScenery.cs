using System.Numerics;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Scene;

/// <summary>
/// The menu's scenery around the start of the track: the start stretch of road with its roadside, and a
/// cosy corner of the first world with the daycare cottage beside the road, which the menu shows while no
/// run is under way, with a toy train in the meadow and a warmer light of its own. The cottage is the click
/// target that leads to the daycare.
/// </summary>
public static class MenuScenery
{
    public const string DaycareTarget = "Daycare_Cottage";
    public const string StretchName = "Start_Stretch";

    /// <summary>Where the start stretch begins behind the runner and ends ahead of it.</summary>
    public const float StretchBehind = -30f;
    public const float StretchAhead = 210f;

    private static readonly Dressing[] Layout =
    [
        new("VEL_Lamp", 6.2f, 6f),
        new("VEL_Mushrooms", -6.2f, 7f),
        new("VEL_Flowers", 6.4f, 10f),
        new("VEL_Flowers", -6.6f, 12f),
        new("VEL_Bush_Berry", 7.2f, 16f),
        new("VEL_Fence", -7.2f, 18f, 90f),
        new("VEL_Tree_Apple", 8.5f, 22f, 30f),
        new("VEL_Cottage_Blue", 12f, 34f, -60f),
        new("VEL_Tree_Round", -11f, 36f),
        new("VEL_Windmill", 15f, 46f, 20f),
    ];

    /// <summary>The scenery group; <paramref name="daycare"/> is the cottage that takes the click.</summary>
    public static Entity Build(PieceLibrary pieces, out Entity daycare)
    {
        var group = Entity.CreateTemplate("Menu_Scenery");
        Stretch(pieces, Entity.Create(StretchName, group.Transform).Transform);
        foreach (var d in Layout)
        {
            pieces.Place(d.Piece, group.Transform, new Vector3(d.X, 0f, d.Z), d.Yaw, d.Scale);
        }
        MenuTrain.Build(group.Transform);
        // The menu basks in a warmer, late-afternoon light, which goes when the run leaves the corner.
        var glow = group.AddComponent<Actor_Local_Light>();
        glow.overrideDefaultLightColor = true;
        glow.lightColor = new Color(1f, 0.9f, 0.74f);
        glow.overrideDefaultShadowLightColor = true;
        glow.shadowLightColor = new Color(0.5f, 0.32f, 0.5f, 0.5f);
        daycare = pieces.Place("VEL_Cottage_Red", group.Transform, new Vector3(-9.5f, 0f, 26f), 60f, 1f);
        daycare.Name = DaycareTarget;
        var box = daycare.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 2f, 0f);
        box.Size = new Vector3(5f, 4f, 5f);
        Scenes.SceneQuality.Dress(group);
        return group;
    }

    // The road the runner stands on at the menu; a run's own track takes over from it when the run starts.
    private static void Stretch(PieceLibrary pieces, Transform parent)
    {
        var world = pieces.World;
        for (var z = StretchBehind; z < StretchAhead; z += TrackGauge.RowLength)
        {
            pieces.Place(world.GroundNormal, parent, new Vector3(0f, 0f, z));
        }
        // The roadside starts past the cottage corner, so the two never overlap.
        for (var block = 2f * World.RoadsideBlock / 3f; block < StretchAhead; block += World.RoadsideBlock)
        {
            foreach (var d in world.Roadside)
            {
                pieces.Place(d.Piece, parent, new Vector3(d.X, 0f, block + d.Z), d.Yaw, d.Scale);
            }
        }
    }
}
