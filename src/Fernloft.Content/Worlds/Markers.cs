using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Worlds;

/// <summary>
/// Track objects the runner passes rather than sees: the bend marker at a tunnel, the world-change
/// trigger, the white fog veil that opens onto the new world, and the slot a special pickup fills.
/// </summary>
public static class Markers
{
    public const string BendMarker = "BendMarker";
    public const string TransitionTrigger = "TransitionTrigger";
    public const string FogScrim = "FogScrim";
    public const string SpecialPickupSlot = "SpecialPickupSlot";

    public static IEnumerable<WorldPiece> All()
    {
        var across = new Vector3(2f * TrackGauge.RoadHalfWidth, 6f, 1f);
        yield return new WorldPiece(BendMarker, PieceKind.Marker, new ModelNode(BendMarker), [new ColliderBox(new Vector3(0f, 3f, 0f), across, Trigger: true)]);
        yield return new WorldPiece(TransitionTrigger, PieceKind.Marker, new ModelNode(TransitionTrigger), [new ColliderBox(new Vector3(0f, 3f, 0f), across, Trigger: true)]);
        var scrim = new ModelNode(FogScrim);
        var veil = new MeshBuilder();
        // A wall across the road facing the runner; it fades out as the new world's fog comes in.
        var a = veil.AddVertex(new Vector3(-40f, -2f, 0f), -Vector3.UnitZ, new Color(1f, 1f, 1f));
        var b = veil.AddVertex(new Vector3(-40f, 40f, 0f), -Vector3.UnitZ, new Color(1f, 1f, 1f));
        var c = veil.AddVertex(new Vector3(40f, 40f, 0f), -Vector3.UnitZ, new Color(1f, 1f, 1f));
        var d = veil.AddVertex(new Vector3(40f, -2f, 0f), -Vector3.UnitZ, new Color(1f, 1f, 1f));
        veil.AddTriangle(a, b, c);
        veil.AddTriangle(a, c, d);
        scrim.Add("Veil", Vector3.Zero, veil);
        yield return new WorldPiece(FogScrim, PieceKind.Marker, scrim, [new ColliderBox(new Vector3(0f, 3f, 0f), across, Trigger: true)]);
        yield return new WorldPiece(SpecialPickupSlot, PieceKind.Marker, new ModelNode(SpecialPickupSlot));
    }
}
