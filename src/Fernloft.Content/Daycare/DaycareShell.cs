using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Rendering;
using static Fernloft.Content.Daycare.DaycarePalette;

namespace Fernloft.Content.Daycare;

/// <summary>
/// The room itself: a plank floor, a striped back wall over a mint wainscot, side walls, and sunny
/// windows with curtains. The back wall stands at <see cref="BackZ"/>, facing the camera.
/// </summary>
public static class DaycareShell
{
    public const float HalfWidth = 14f;
    public const float BackZ = 4f;
    public const float FrontZ = -10f;
    public const float WallHeight = 7f;
    private const float PlankWidth = 0.6f;
    private const float StripeWidth = 0.5f;
    private const float CurtainAboveSill = 0.2f;

    public static MeshBuilder Floor()
    {
        var m = new MeshBuilder();
        var i = 0;
        for (var x = -HalfWidth; x < HalfWidth; x += PlankWidth, i++)
        {
            var color = (i % 3) switch { 0 => DaycarePalette.Floor, 1 => FloorDark, _ => Props.Mix(DaycarePalette.Floor, FloorDark, 0.5f) };
            // Each plank runs from the wall towards the camera, with a seam partway along.
            var seam = FrontZ + 3f + ((i * 37) % 7);
            Props.Slab(m, x + 0.02f, x + PlankWidth - 0.02f, FrontZ, seam - 0.03f, 0f, color, color);
            Props.Slab(m, x + 0.02f, x + PlankWidth - 0.02f, seam, BackZ, 0f, color, color);
        }
        // The gaps between planks.
        Props.Slab(m, -HalfWidth, HalfWidth, FrontZ, BackZ, -0.01f, Props.Shade(FloorDark, 0.75f), Props.Shade(FloorDark, 0.75f));
        return m;
    }

    /// <summary>The back wall: wainscot to 1.3, a rail, striped paper above, a skirting board at the foot.</summary>
    public static MeshBuilder BackWall()
    {
        var m = new MeshBuilder();
        var i = 0;
        for (var x = -HalfWidth; x < HalfWidth; x += StripeWidth, i++)
        {
            var color = i % 2 == 0 ? Wall : WallStripe;
            Quad(m, new Vector3(x, 1.3f, BackZ), new Vector3(x + StripeWidth, WallHeight, BackZ), color);
        }
        Quad(m, new Vector3(-HalfWidth, 0f, BackZ - 0.02f), new Vector3(HalfWidth, 1.3f, BackZ - 0.02f), Wainscot);
        for (var x = -HalfWidth + 0.7f; x < HalfWidth; x += 1.4f)
        {
            m.Append(Props.Block(new Vector3(0.08f, 1.0f, 0.04f), Props.Shade(Wainscot, 0.9f)).Translate(x, 0.2f, BackZ - 0.04f));
        }
        m.Append(Props.Soft(new Vector3(HalfWidth * 2f, 0.12f, 0.14f), Trim, 0.3f).Translate(0f, 1.26f, BackZ - 0.07f));
        m.Append(Props.Block(new Vector3(HalfWidth * 2f, 0.22f, 0.1f), Trim).Translate(0f, 0f, BackZ - 0.06f));
        return m;
    }

    /// <summary>A side wall at x = <paramref name="x"/>, facing into the room.</summary>
    public static MeshBuilder SideWall(float x)
    {
        var m = new MeshBuilder();
        var inward = x < 0 ? 1f : -1f;
        var a = new Vector3(x, 0f, x < 0 ? FrontZ : BackZ);
        var b = new Vector3(x, WallHeight, x < 0 ? BackZ : FrontZ);
        SideQuad(m, a, b, new Vector3(inward, 0f, 0f), Wall);
        m.Append(Props.Block(new Vector3(0.1f, 0.22f, BackZ - FrontZ), Trim).Translate(x + (inward * 0.06f), 0f, (BackZ + FrontZ) / 2f));
        return m;
    }

    /// <summary>A window in the back wall with a sky, hills and a cloud behind the panes, and a curtain rod.</summary>
    public static MeshBuilder Window(float x, float bottom, Vector2 size)
    {
        var z = BackZ - 0.03f;
        var m = new MeshBuilder();
        var top = bottom + size.Y;
        var left = x - (size.X / 2f);
        var right = x + (size.X / 2f);
        Quad(m, new Vector3(left, bottom + (size.Y * 0.45f), z), new Vector3(right, top, z), Sky);
        Quad(m, new Vector3(left, bottom, z), new Vector3(right, bottom + (size.Y * 0.45f), z), SkyLow);
        m.Append(HillDome(size.X * 0.45f, size.Y * 0.22f).Fill(Hill).Translate(x - (size.X * 0.2f), bottom, z - 0.02f));
        m.Append(HillDome(size.X * 0.4f, size.Y * 0.16f).Fill(Props.Shade(Hill, 1.12f)).Translate(x + (size.X * 0.28f), bottom, z - 0.03f));
        m.Append(Shapes.Ellipsoid(new Vector3(size.X * 0.14f, size.Y * 0.06f, 0.02f), 10, 4).Fill(Color.White).Translate(x + (size.X * 0.15f), top - (size.Y * 0.2f), z - 0.02f));
        var frame = WoodLight;
        m.Append(Props.Block(new Vector3(size.X + 0.3f, 0.16f, 0.2f), frame).Translate(x, bottom - 0.16f, z - 0.1f));
        m.Append(Props.Block(new Vector3(size.X + 0.3f, 0.14f, 0.14f), frame).Translate(x, top, z - 0.07f));
        m.Append(Props.Block(new Vector3(0.14f, size.Y, 0.14f), frame).Translate(left - 0.07f, bottom, z - 0.07f));
        m.Append(Props.Block(new Vector3(0.14f, size.Y, 0.14f), frame).Translate(right + 0.07f, bottom, z - 0.07f));
        m.Append(Props.Block(new Vector3(0.08f, size.Y, 0.08f), frame).Translate(x, bottom, z - 0.05f));
        m.Append(Props.Block(new Vector3(size.X, 0.08f, 0.08f), frame).Translate(x, bottom + (size.Y * 0.5f), z - 0.05f));
        m.Append(Props.Post(0.05f, size.X + 1.6f, Wood, 6).Rotate(0f, 0f, 90f).Translate(x + (size.X / 2f) + 0.8f, top + 0.4f, z - 0.25f));
        return m;
    }

    /// <summary>The curtains either side of <see cref="Window"/>'s window, each its own mesh, so each shows or hides on its own.</summary>
    public static (MeshBuilder Left, MeshBuilder Right) Curtains(float x, float bottom, Vector2 size)
    {
        var z = BackZ - 0.28f;
        var top = bottom + size.Y + 0.35f;
        // They end above the sill, so the stations' open views, which look down past the sill, never catch their tips.
        var end = bottom + CurtainAboveSill;
        return (Curtain(x - (size.X / 2f) - 0.35f, end, top, z), Curtain(x + (size.X / 2f) + 0.35f, end, top, z));
    }

    // A hill's upper half only, standing on the sill, so no belly of it shows on the wall under the window.
    private static MeshBuilder HillDome(float halfWidth, float height)
    {
        var outline = new Vector2[13];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.PI * i / (outline.Length - 1);
            outline[i] = new Vector2(halfWidth * MathF.Cos(angle), height * MathF.Sin(angle));
        }
        return Shapes.Extrude(outline, 0.02f);
    }

    private static MeshBuilder Curtain(float x, float bottom, float top, float z)
    {
        var height = top - bottom;
        var m = Shapes.Ellipsoid(new Vector3(0.42f, height / 2f, 0.12f), 12, 8).Fill(DaycarePalette.Curtain).Translate(x, bottom + (height / 2f), z);
        return m.Paint(Paint.Stripes(Vector3.UnitX, 0.28f, 0.08f, CurtainLight, x));
    }

    private static void Quad(MeshBuilder m, Vector3 min, Vector3 max, Color color)
    {
        var n = -Vector3.UnitZ;
        var a = m.AddVertex(new Vector3(min.X, min.Y, min.Z), n, color);
        var b = m.AddVertex(new Vector3(min.X, max.Y, min.Z), n, color);
        var c = m.AddVertex(new Vector3(max.X, max.Y, min.Z), n, color);
        var d = m.AddVertex(new Vector3(max.X, min.Y, min.Z), n, color);
        m.AddTriangle(a, b, c);
        m.AddTriangle(a, c, d);
    }

    private static void SideQuad(MeshBuilder m, Vector3 a, Vector3 b, Vector3 normal, Color color)
    {
        var i0 = m.AddVertex(new Vector3(a.X, a.Y, a.Z), normal, color);
        var i1 = m.AddVertex(new Vector3(a.X, b.Y, a.Z), normal, color);
        var i2 = m.AddVertex(new Vector3(a.X, b.Y, b.Z), normal, color);
        var i3 = m.AddVertex(new Vector3(a.X, a.Y, b.Z), normal, color);
        m.AddTriangle(i0, i1, i2);
        m.AddTriangle(i0, i2, i3);
    }
}
