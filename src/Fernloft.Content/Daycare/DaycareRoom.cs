using System.Numerics;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using static Fernloft.Content.Daycare.DaycarePalette;
using static Fernloft.Content.Daycare.DaycareStations;

namespace Fernloft.Content.Daycare;

/// <summary>
/// Furnishes the room round the stations: a window over each, shelves of toys, plants, lamps, a toy
/// chest, pictures and a bookshelf, so that every station's view is full and warm.
/// </summary>
public static class DaycareRoom
{
    public static void Build(Transform parent, Material material)
    {
        var room = Entity.Create("Room", parent).Transform;
        DaycareScene.Part(room, "Floor", DaycareShell.Floor(), material, Vector3.Zero);
        DaycareScene.Part(room, "Back_Wall", DaycareShell.BackWall(), material, Vector3.Zero);
        DaycareScene.Part(room, "Wall_Left", DaycareShell.SideWall(-DaycareShell.HalfWidth), material, Vector3.Zero);
        DaycareScene.Part(room, "Wall_Right", DaycareShell.SideWall(DaycareShell.HalfWidth), material, Vector3.Zero);
        Window(room, "Window_Pet", PetX, 1.6f, new Vector2(2.2f, 1.8f), material);
        // The vehicle and Tozzle windows stand far enough right that their right curtains hang just outside the
        // stations' views rather than cut to a stripe by the screen's edge.
        Window(room, "Window_Vehicle", VehicleX + 1.3f, 1.7f, new Vector2(2f, 1.8f), material);
        // High enough that its sill stays above the top of the wardrobe's view, which looks down at the chair.
        Window(room, "Window_Tozzle", TozzleX + 1.5f, 2f, new Vector2(1.5f, 1.7f), material);
        PetCorner(room, material);
        VehicleCorner(room, material);
        TozzleCorner(room, material);
        Between(room, material);
    }

    private static void Window(Transform room, string name, float x, float bottom, Vector2 size, Material material)
    {
        DaycareScene.Part(room, name, DaycareShell.Window(x, bottom, size), material, Vector3.Zero);
        var (left, right) = DaycareShell.Curtains(x, bottom, size);
        DaycareScene.Part(room, name + "_Curtain_Left", left, material, Vector3.Zero);
        DaycareScene.Part(room, name + "_Curtain_Right", right, material, Vector3.Zero);
    }

    private static void PetCorner(Transform room, Material material)
    {
        var wall = DaycareShell.BackZ - 0.05f;
        DaycareScene.Part(room, "Paw_Plaque", DaycareProps.PawPlaque(0.32f), material, new Vector3(PetX, 4.2f, wall));
        // Wholly outside the pet's framing, so no block of it peeks in at the screen's edge; it shows as the camera slides.
        DaycareScene.Part(room, "Pet_Shelf_Left", DaycareProps.ToyShelf(1.4f), material, new Vector3(PetX - 3f, 2.4f, wall - 0.25f));
        DaycareScene.Part(room, "Pet_Plant", DaycareProps.Plant(1.2f), material, new Vector3(PetX + 1.5f, 0f, 2.4f));
        DaycareScene.Part(room, "Pet_Bowl", DaycareProps.Bowl(), material, new Vector3(PetX + 0.85f, 0f, -0.45f));
        DaycareScene.Part(room, "Pet_Bone", DaycareProps.Bone(), material, new Vector3(PetX - 0.8f, 0f, -0.55f), 35f);
        DaycareScene.Part(room, "Pet_Ball", Fernloft.Content.Kit.Shapes.Sphere(0.2f, 12, 8).Fill(Yellow).Paint(Fernloft.Content.Kit.Paint.Stripes(Vector3.UnitX, 0.25f, 0.07f, Blue)).Translate(0f, 0.2f, 0f), material, new Vector3(PetX - 0.95f, 0f, 0.55f));
    }

    private static void VehicleCorner(Transform room, Material material)
    {
        var wall = DaycareShell.BackZ - 0.05f;
        // Clear of the window's left curtain.
        DaycareScene.Part(room, "Vehicle_Shelf", DaycareProps.ToyShelf(1.8f), material, new Vector3(VehicleX - 1.45f, 2.5f, wall - 0.25f));
        // Low enough to sit whole under the top edge of the station's view, clear of the shelf's toys.
        DaycareScene.Part(room, "Vehicle_Picture", DaycareProps.Picture(new Vector2(0.9f, 0.6f), Sky, Red), material, new Vector3(VehicleX - 1.5f, 3.45f, wall));
        // Whole in the station's view, beside the mat, rather than a sliver at the screen's edge.
        DaycareScene.Part(room, "Toy_Chest", DaycareProps.ToyChest(), material, new Vector3(VehicleX - 1.3f, 0f, 3.2f), 8f);
        DaycareScene.Part(room, "Vehicle_Lamp", DaycareProps.FloorLamp(), material, new Vector3(VehicleX + 2.9f, 0f, 2.6f));
    }

    private static void TozzleCorner(Transform room, Material material)
    {
        var wall = DaycareShell.BackZ - 0.05f;
        DaycareScene.Part(room, "Bookshelf", DaycareProps.Bookshelf(), material, new Vector3(TozzleX - 1.6f, 0f, wall - 0.3f));
        DaycareScene.Part(room, "Tozzle_Picture", DaycareProps.Picture(new Vector2(0.7f, 0.8f), Hill, Yellow), material, new Vector3(TozzleX - 1.6f, 3.6f, wall));
        // Just outside the station's views, which it would otherwise edge into as a stripe.
        DaycareScene.Part(room, "Tozzle_Lamp", DaycareProps.FloorLamp(2.3f), material, new Vector3(TozzleX - 2.9f, 0f, 1.6f));
        DaycareScene.Part(room, "Tozzle_Plant", DaycareProps.Plant(1.1f), material, new Vector3(TozzleX + 2.8f, 0f, 2.4f));
    }

    // Things between the stations, seen while the camera slides from one to the next.
    private static void Between(Transform room, Material material)
    {
        DaycareScene.Part(room, "Plant_Left", DaycareProps.Plant(1.8f), material, new Vector3(-4f, 0f, 2.8f));
        DaycareScene.Part(room, "Plant_Right", DaycareProps.Plant(1.6f), material, new Vector3(4.2f, 0f, 2.8f));
        DaycareScene.Part(room, "Picture_Left", DaycareProps.Picture(new Vector2(1f, 1.2f), Props.Mix(Wall, Blue, 0.4f), Green), material, new Vector3(-4f, 5f, DaycareShell.BackZ - 0.05f));
        DaycareScene.Part(room, "Picture_Right", DaycareProps.Picture(new Vector2(1.2f, 0.9f), Props.Mix(Wall, Curtain, 0.3f), Purple), material, new Vector3(4.2f, 4.8f, DaycareShell.BackZ - 0.05f));
    }
}
