/*
 * Gathers the geometry of neighbouring graphics into lists and turns it into one mesh and
 * material. Begin sets the draw state and empties the lists, Matches tells whether a graphic can
 * join, and Upload pushes both to the mesh and material. Until Upload runs, these still hold the
 * previous contents.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>One draw of a canvas: neighbouring graphics that share shader, texture, style and clip.</summary>
internal sealed class UiBatch
{
    public readonly Mesh Mesh = new("UiBatch") { IsDynamic = true };
    public readonly Material Material = new(ShaderCatalog.Interface, "UiBatch");
    public readonly List<Vector3> Positions = new();
    public readonly List<Color> Colors = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<int> Indices = new();
    public string Shader = ShaderCatalog.Interface;
    public Texture2D Texture = Texture2D.White;
    public object? Key;
    public UiRectangle Clip;

    public void Begin(string shader, Texture2D texture, object? key, UiRectangle clip)
    {
        Shader = shader;
        Texture = texture;
        Key = key;
        Clip = clip;
        // Clear keeps each list's capacity, so refilling a batch of similar size needs no new
        // storage.
        Positions.Clear();
        Colors.Clear();
        Uvs.Clear();
        Indices.Clear();
    }

    /// <summary>
    /// Compares by reference, so an equal shader name in another string instance, or an equal but
    /// distinct key, does not match.
    /// </summary>
    public bool Matches(string shader, Texture2D texture, object? key, UiRectangle clip)
        => ReferenceEquals(Shader, shader) && ReferenceEquals(Texture, texture) && ReferenceEquals(Key, key) && Clip == clip;

    /// <summary>Copies the lists into the mesh, reusing its arrays when the counts did not change.</summary>
    public void Upload()
    {
        // Reuse needs the exact length: going from 8 vertices to 4 in the old array would leave 4
        // stale ones at the end.
        var p = Mesh.Positions.Length == Positions.Count ? Mesh.Positions : new Vector3[Positions.Count];
        var c = Mesh.Colors is { } mc && mc.Length == Colors.Count ? mc : new Color[Colors.Count];
        var u = Mesh.Uvs is { } mu && mu.Length == Uvs.Count ? mu : new Vector2[Uvs.Count];
        var idx = Mesh.GetIndices().Length == Indices.Count ? Mesh.GetIndices() : new int[Indices.Count];
        Positions.CopyTo(p);
        Colors.CopyTo(c);
        Uvs.CopyTo(u);
        Indices.CopyTo(idx);
        Mesh.Positions = p;
        Mesh.Colors = c;
        Mesh.Uvs = u;
        Mesh.SetIndices(idx);
        if (!ReferenceEquals(Material.Shader, Shader))
        {
            Material.Shader = Shader;
        }
        if (!ReferenceEquals(Material.MainTexture, Texture))
        {
            Material.MainTexture = Texture;
        }
        // Passes the clip as its two corners, not as position and size.
        var clip = new Vector4(Clip.X, Clip.Y, Clip.XMax, Clip.YMax);
        if (Material.GetVector("_ClipRect") != clip)
        {
            Material.SetVector("_ClipRect", clip);
        }
        // A key of another type only separates batches and writes nothing here.
        if (Key is UiTextStyle style)
        {
            style.WriteTo(Material, Texture);
        }
    }
}
