using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Run.Scene;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using static Fernloft.Content.Daycare.DaycareStations;

namespace Fernloft.Content.Daycare;

/// <summary>
/// The daycare's scene: a cosy playroom with the vehicle corner, the pet's bed and Tozzle's rocking
/// chair side by side, the controller that moves its camera between them, the click targets of each
/// station and the room behind them, which closes an open station window when tapped.
/// </summary>
public static class DaycareScene
{
    public const string RootName = "Daycare";
    public const string CameraName = "Daycare_Camera";

    public static Entity[] Build(BundleWriter bundle)
    {
        var material = new Material(ShaderCatalog.Toon, "Daycare toon");
        var root = Entity.CreateTemplate(RootName);
        Look(root.AddComponent<SceneLook>());
        var controller = root.AddComponent<DaycareController>();
        controller._bendController = Bend(root);

        var camera = Entity.Create(CameraName, root.Transform).AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.FarClip = 80f;
        controller._sceneCamera = camera;
        controller._petCameraPositions = PetPoses();
        controller._vehicleCameraPositions = VehiclePoses();
        controller._pandaCameraPositions = TozzlePoses();
        camera.Transform.LocalPosition = controller._petCameraPositions.windowClosedPosition;
        camera.Transform.LocalEulerAngles = controller._petCameraPositions.windowClosedRotation;
        CameraCollider(camera.Transform);

        DaycareRoom.Build(root.Transform, material);
        controller._petHolder = PetStation(root.Transform, controller, material);
        controller._vehicleHolder = VehicleStation(root.Transform, controller, material);
        TozzleStation(root.Transform, controller, material);
        Background(root.Transform, controller);

        new SceneAssets(bundle).AddTree(root);
        return [root];
    }

    /// <summary>Draws a mesh on an entity with the scene's material.</summary>
    public static void Draw(Entity entity, string name, MeshBuilder mesh, Material material)
    {
        var renderer = entity.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.SharedMaterial = material;
    }

    /// <summary>A drawn part under a parent at a place and turn.</summary>
    public static Entity Part(Transform parent, string name, MeshBuilder mesh, Material material, Vector3 at, float yaw = 0f)
    {
        var entity = Entity.Create(name, parent);
        entity.Transform.LocalPosition = at;
        entity.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Draw(entity, name, mesh, material);
        return entity;
    }

    private static void Look(SceneLook look)
    {
        look.skyTop = new Color(1f, 0.9f, 0.8f);
        look.skyBottom = new Color(1f, 0.95f, 0.88f);
        look.lightDirection = new Vector3(-0.35f, 1f, -0.7f);
        look.lightColor = new Color(1f, 0.96f, 0.88f);
        look.shadeColor = new Color(0.74f, 0.64f, 0.72f);
        look.rimColor = new Color(1f, 0.92f, 0.8f, 0.3f);
        look.fog = false;
    }

    // The daycare is straight: its one bend writes zero to the curve the track shader reads.
    private static ShaderBendControl Bend(Entity root)
    {
        var bend = root.AddComponent<ShaderBendControl>();
        var settings = new ShaderBendControl.BendSettings { BendName = "Menu" };
        settings.bendDirection.shaderPropertyName = GlobalNames.Curvature;
        settings.bendRadius.shaderPropertyName = "_BendRadius";
        settings.bendRadius.setting = 45f;
        settings.bendCameraDistance.shaderPropertyName = "_BendCameraDistance";
        bend.bendSettings = [settings];
        return bend;
    }

    private static Transform PetStation(Transform parent, DaycareController controller, Material material)
    {
        var station = Entity.Create("Pet_Station", parent).Transform;
        station.LocalPosition = new Vector3(PetX, 0f, 0f);
        Part(station, "Pet_Rug", DaycareProps.Rug(new Vector2(1.5f, 1.1f), DaycarePalette.Rug), material, Vector3.Zero);
        Part(station, "Pet_Bed", DaycareProps.PetBed(), material, Vector3.Zero);
        var holder = Entity.Create("Pet_Holder", parent).Transform;
        holder.LocalPosition = PetHolder;
        holder.LocalEulerAngles = new Vector3(0f, PetYaw, 0f);
        var shadow = Entity.Create("Pet_Shadow", station).AddComponent<BlobShadow>();
        shadow.Radius = 0.45f;
        shadow.GroundHeight = 0.17f;
        controller._petCollider = Target(station, "Pet_Target", new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 1.1f, 1.2f), controller, nameof(DaycareController.ObjectClicked_PetSelect), true);
        return holder;
    }

    private static Transform VehicleStation(Transform parent, DaycareController controller, Material material)
    {
        var station = Entity.Create("Vehicle_Station", parent).Transform;
        station.LocalPosition = new Vector3(VehicleX, 0f, 0f);
        Part(station, "Road_Mat", DaycareProps.RoadMat(4.4f, 2.6f), material, new Vector3(0f, 0f, 0.3f));
        Part(station, "Cone_Left", DaycareProps.TrafficCone(), material, new Vector3(-1.8f, 0.05f, -0.6f));
        // Whole in both of the station's views, not cut by the screen's right edge.
        Part(station, "Cone_Right", DaycareProps.TrafficCone(0.5f), material, new Vector3(1.15f, 0.05f, 1.3f));
        Part(station, "Tyres", DaycareProps.Tyres(), material, new Vector3(1.9f, 0f, -0.5f));
        // The preview shows a vehicle at twice its size; the stand brings that back to the room's scale.
        var stand = Entity.Create("Vehicle_Stand", parent).Transform;
        stand.LocalPosition = VehicleHolder;
        stand.LocalScale = new Vector3(VehicleStandScale);
        var holder = Entity.Create("Vehicle_Holder", stand).Transform;
        holder.LocalEulerAngles = new Vector3(0f, VehicleYaw, 0f);
        controller._vehicleCollider = Target(station, "Vehicle_Target", new Vector3(0f, 0.9f, 0.3f), new Vector3(3.4f, 1.8f, 2.4f), controller, nameof(DaycareController.ObjectClicked_Vehicles), false);
        return holder;
    }

    private static void TozzleStation(Transform parent, DaycareController controller, Material material)
    {
        var station = Entity.Create("Tozzle_Station", parent).Transform;
        var tozzle = station.Entity.AddComponent<DaycareTozzleController>();
        Part(station, "Tozzle_Rug", DaycareProps.Rug(new Vector2(2.4f, 1.6f), DaycarePalette.Purple), material, new Vector3(TozzleX, 0f, 0f));
        var chairPlace = Entity.Create("Chair_Place", station).Transform;
        chairPlace.LocalPosition = Chair;
        chairPlace.LocalEulerAngles = new Vector3(0f, -20f, 0f);
        tozzle._chairAnimator = RockingChair.Build(chairPlace, material, out var seat);
        var sleeper = Entity.Create("Tozzle_Attach", seat).Transform;
        // Models face +z; the sleeper faces out of the chair, towards the room.
        sleeper.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        tozzle._tozzleAttachPoint = sleeper;
        var stroller = Entity.Create("Stroller_Attach", station).Transform;
        stroller.LocalPosition = Stroller;
        stroller.LocalEulerAngles = new Vector3(0f, StrollerYaw, 0f);
        tozzle._strollerAttachPoint = stroller;
        Part(station, "Side_Table", DaycareProps.SideTable(), material, new Vector3(TozzleX - 1.7f, 0f, 0.9f));
        Part(station, "Yarn", DaycareProps.YarnBasket(), material, new Vector3(TozzleX + 1.9f, 0f, 1f));
        HideVolume(station, sleeper.Entity, controller._pandaCameraPositions.windowOpenAltPosition);
        controller._pandaCollider = Target(station, "Tozzle_Target", Chair + new Vector3(0f, 0.8f, 0f), new Vector3(1.4f, 1.6f, 1.2f), controller, nameof(DaycareController.ObjectClicked_TozzleItems), false);
        controller._strollerCollider = Target(station, "Stroller_Target", Stroller + new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 1.0f, 1.4f), controller, nameof(DaycareController.ObjectClicked_TozzleItems), false);
    }

    /// <summary>
    /// A small trigger that rides with the camera, on a weightless body so that the volumes it passes
    /// through hear it; being a trigger it stops no tap aimed past it.
    /// </summary>
    private static void CameraCollider(Transform camera)
    {
        var entity = Entity.Create("Camera_Collider", camera);
        entity.Tag = TozzleHide.CameraColliderTag;
        entity.AddComponent<Body>().UseGravity = false;
        Box(entity, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f)).IsTrigger = true;
    }

    /// <summary>
    /// While the camera is in close on the stroller, the sleeping Tozzle behind it is hidden, so the
    /// stroller is seen on its own; the volume reaches neither of the station's other poses.
    /// </summary>
    private static void HideVolume(Transform station, Entity sleeper, Vector3 strollerView)
    {
        var entity = Entity.Create("Tozzle_Hide", station);
        entity.Transform.LocalPosition = strollerView;
        Box(entity, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f)).IsTrigger = true;
        entity.AddComponent<TozzleHide>().mesh2Hide = sleeper;
    }

    /// <summary>The floor and walls take taps that hit no station.</summary>
    private static void Background(Transform parent, DaycareController controller)
    {
        var background = Entity.Create("Background", parent);
        var depth = DaycareShell.BackZ - DaycareShell.FrontZ;
        Box(Entity.Create("Floor_Hit", background.Transform), new Vector3(0f, -0.5f, DaycareShell.FrontZ + (depth / 2f)), new Vector3(DaycareShell.HalfWidth * 2f, 1f, depth));
        Box(Entity.Create("Wall_Hit", background.Transform), new Vector3(0f, DaycareShell.WallHeight / 2f, DaycareShell.BackZ + 0.5f), new Vector3(DaycareShell.HalfWidth * 2f, DaycareShell.WallHeight, 1f));
        var click = background.AddComponent<SceneClickTarget>();
        click.onClick.Bind(controller, nameof(DaycareController.OnPointerClick));
    }

    private static Collider Target(Transform station, string name, Vector3 center, Vector3 size, DaycareController controller, string handler, bool on)
    {
        var entity = Entity.Create(name, station);
        var box = Box(entity, center, size);
        box.Enabled = on;
        var click = entity.AddComponent<SceneClickTarget>();
        click.onClick.Bind(controller, handler);
        return box;
    }

    private static BoxCollider Box(Entity entity, Vector3 center, Vector3 size)
    {
        var box = entity.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }
}
