using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>Collects a graphic's vertices and triangles; reused between frames so it allocates only to grow.</summary>
public sealed class UiMeshBuilder
{
    public List<UiVertex> Vertices { get; } = new();

    public List<int> Indices { get; } = new();

    public int QuadCount => Indices.Count / 6;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public int AddVertex(Vector2 position, Color color, Vector2 uv)
    {
        Vertices.Add(new UiVertex(position, color, uv));
        return Vertices.Count - 1;
    }

    /// <summary>Adds a triangle, wound clockwise as seen on screen whatever order it was given in.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = Vertices[a].Position;
        var pb = Vertices[b].Position;
        var pc = Vertices[c].Position;
        var cross = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pb.Y - pa.Y) * (pc.X - pa.X));
        Indices.Add(a);
        if (cross > 0)
        {
            Indices.Add(c);
            Indices.Add(b);
        }
        else
        {
            Indices.Add(b);
            Indices.Add(c);
        }
    }

    /// <summary>An axis-aligned quad from min to max with uvs from uvMin to uvMax.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
        => AddQuad(min, max, uvMin, uvMax, color, color);

    /// <summary>A quad whose lower and upper edges take different colours (vertical gradient).</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color bottom, Color top)
    {
        var i = Vertices.Count;
        Vertices.Add(new UiVertex(min, bottom, uvMin));
        Vertices.Add(new UiVertex(new Vector2(min.X, max.Y), top, new Vector2(uvMin.X, uvMax.Y)));
        Vertices.Add(new UiVertex(max, top, uvMax));
        Vertices.Add(new UiVertex(new Vector2(max.X, min.Y), bottom, new Vector2(uvMax.X, uvMin.Y)));
        Indices.Add(i);
        Indices.Add(i + 1);
        Indices.Add(i + 2);
        Indices.Add(i + 2);
        Indices.Add(i + 3);
        Indices.Add(i);
    }

    /// <summary>Total area of the triangles, for checks of fills and cuts.</summary>
    public float Area()
    {
        var sum = 0f;
        for (var i = 0; i + 2 < Indices.Count; i += 3)
        {
            var a = Vertices[Indices[i]].Position;
            var b = Vertices[Indices[i + 1]].Position;
            var c = Vertices[Indices[i + 2]].Position;
            sum += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) * 0.5f;
        }
        return sum;
    }
}
