using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Pets;

/// <summary>
/// Drives a texture offset of a renderer's material from a bone's local position, so eyes can look
/// about and blink by moving bones: x is taken from the offset, y added to it, each kept above a floor.
/// </summary>
[Serializable]
public sealed class UVBoneMapping
{
    public string materialPropertyName = "_MainTex";
    public Transform? controllingTransform;
    public MeshRenderer? targetRenderer;
    public Vector2 extraOffset;
    public Vector2 minOffset;

    private Material? _targetMaterial;

    public UVBoneMapping()
    {
    }

    public UVBoneMapping(MeshRenderer? inRenderer, string inPropertyName, Transform? inBone)
    {
        targetRenderer = inRenderer;
        materialPropertyName = inPropertyName;
        controllingTransform = inBone;
    }

    /// <summary>The material whose offset is written, once initialised.</summary>
    public Material? TargetMaterial => _targetMaterial;

    /// <summary>Caches the renderer's material; when asked, the renderer first gets a copy of its own.</summary>
    public void Initialize(bool inSplitMaterial)
    {
        if (!targetRenderer.Exists())
        {
            return;
        }
        if (inSplitMaterial && targetRenderer.SharedMaterial.Exists())
        {
            targetRenderer.SharedMaterial = new Material(targetRenderer.SharedMaterial);
        }
        _targetMaterial = targetRenderer.SharedMaterial;
    }

    public void UpdateUV()
    {
        if (!_targetMaterial.Exists() || !controllingTransform.Exists())
        {
            return;
        }
        var p = controllingTransform.LocalPosition;
        var offset = new Vector2(MathF.Max(extraOffset.X - p.X, minOffset.X), MathF.Max(p.Y + extraOffset.Y, minOffset.Y));
        _targetMaterial.SetTextureOffset(materialPropertyName, offset);
    }
}
