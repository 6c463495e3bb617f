using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Track;

public sealed partial class VelkData_GlobalScriptable
{
    /// <summary>
    /// Seeds the settings table: when it is empty, or when <see cref="updateSettingList"/> asks, every
    /// seed row whose name the table lacks is appended in display order; rows already there keep their
    /// values and places. Clears the request.
    /// </summary>
    public void InitSettings()
    {
        if (settings.Count > 0 && !updateSettingList)
        {
            return;
        }
        foreach (var row in SeedRows())
        {
            if (!CheckSettingListing(row.settingName))
            {
                settings.Add(row);
            }
        }
        updateSettingList = false;
    }

    private static VelkData.cSetting Space(string label) => new() { settingName = "SPACE - " + label, type = VelkData.eSettingType.SPACE, iValue = 5 };

    private static VelkData.cSetting List(string name, string values) => new(name, values, VelkData.eSettingType.STRING_FLOAT_LIST);

    /// <summary>The seed rows with their default values; the run reads them by name.</summary>
    private static List<VelkData.cSetting> SeedRows() =>
    [
        new("Avatar Settings"),
        new("Obstacle Collision", false),
        new("Start Speed", 20),
        new("Offset", Vector3.Zero),
        Space("Avatar Settings Space"),
        new("Camera Settings"),
        new("Camera Ground Offset", new Vector3(0f, 7f, -11f)),
        new("Camera Elevated Offset", new Vector3(0f, 9f, -14f)),
        new("Camera Elevated Jump Offset", new Vector3(0f, 13f, -15f)),
        new("Camera Menu Position", new Vector3(0f, 6.6f, -9.3f)),
        new("Clamp Camera X", true),
        new("Camera Left Clamp", -3f),
        new("Camera Right Clamp", 3f),
        Space("Camera Settings Space"),
        new("Level Settings"),
        new("Damage Fog Start", 5f),
        new("Damage Fog End", 60f),
        new("Damage Fog Color", new Color(133f / 255f, 101f / 255f, 158f / 255f, 1f)),
        new("Create Tile Distance", 175),
        new("Destroy Tile Distance", 20),
        new("Destroy Spawn List Distance", 20),
        List("Y Offsets", "0,2,4,6,8,10,12,14"),
        List("Arch Y Percents", "0,0.55,0.65,0.55,0"),
        new("FlyingYPos", 15f),
        new("Flying Gem Distance", 75f),
        Space("Level Settings Space"),
        new("Physics Settings"),
        new("Gravity", -20f),
        new("Lane Change Distance", 6f),
        new("Jump Speed", 12f),
        new("Slide Distance", 10f),
        new("Elevated Distance", 1.25f),
        new("Splat Force", new Vector3(0f, 10f, 15f)),
        new("Unpause Speed", 2f),
        new("Jump To Fly Speed", 25f),
        new("Fly Speed", 45f),
        Space("Physics Settings Space"),
        new("Collision Settings"),
        new("Show Damage Collision", false),
        new("Show Model Collision", false),
        new("Show Body Collision", false),
        new("Show Body Colliders", false),
        new("Front Collider Size", new Vector3(0.1f, 1f, 1f)),
        new("Front Collider Pos", new Vector3(0f, 1f, 1.5f)),
        new("Side Colliders Size", new Vector3(0.25f, 1f, 1f)),
        new("Side Colliders Pos", new Vector3(0.75f, 0.65f, 0.124f)),
        Space("Collider Settings Space"),
        new("Input Settings"),
        new("Input X Magnitude", 50f),
        new("Input Y Magnitude", 50f),
        Space("Input Settings Space"),
    ];
}
