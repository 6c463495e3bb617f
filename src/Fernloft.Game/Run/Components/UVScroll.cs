using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>Scrolls a texture of its renderer's own material at a steady rate; the offset grows until <see cref="reset"/>.</summary>
public sealed class UVScroll : ManagedBehaviour
{
    public int materialIndex;
    public Vector2 uvAnimationRate = new(1f, 0f);
    public string textureName = "_MainTex";
    public Vector2 uvOffset = Vector2.Zero;

    public override void MUpdate()
    {
        base.MUpdate();
        uvOffset += uvAnimationRate * Time.Delta;
        var renderer = Entity.GetComponent<MeshRenderer>();
        if (renderer is not null && renderer.Enabled)
        {
            Write(renderer);
        }
    }

    public void reset()
    {
        uvOffset = Vector2.Zero;
        if (Entity.GetComponent<MeshRenderer>() is { } renderer)
        {
            Write(renderer);
        }
    }

    private void Write(MeshRenderer renderer)
    {
        // The first slot has an allocation-free accessor; the others copy the array.
        var material = materialIndex == 0 ? renderer.Material : MaterialAt(renderer.Materials, materialIndex);
        material?.SetTextureOffset(textureName, uvOffset);
    }

    private static Material? MaterialAt(Material?[] materials, int index) => index >= 0 && index < materials.Length ? materials[index] : null;
}
