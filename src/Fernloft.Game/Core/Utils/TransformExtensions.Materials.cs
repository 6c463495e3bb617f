using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public static partial class TransformExtensions
{
    /// <summary>
    /// Sets a colour over the hierarchy where the material has the property and differs: the shared
    /// material with <paramref name="inShared"/>, else each renderer's own instance.
    /// </summary>
    public static void SetAllChildColors(this Transform inParent, string inMatParam, Color inColor, bool inShared)
    {
        foreach (var node in inParent.GetAllChildTransforms())
        {
            if (node.Entity.GetComponent<MeshRenderer>() is not { } renderer)
            {
                continue;
            }
            var material = inShared ? renderer.SharedMaterial : renderer.Material;
            if (material.Exists() && material.HasProperty(inMatParam) && material.GetColor(inMatParam) != inColor)
            {
                material.SetColor(inMatParam, inColor);
            }
        }
    }

    /// <summary>Gives each renderer of the hierarchy its own copies of its materials.</summary>
    public static void SplitAllMaterials(this Transform inParent)
    {
        foreach (var node in inParent.GetAllChildTransforms())
        {
            _ = node.Entity.GetComponent<MeshRenderer>()?.Materials;
        }
    }

    /// <summary>This entity's shared material only: sets the texture when the property exists and it differs.</summary>
    public static void SetTexture(this Transform inParent, string inMatParam, Texture2D? inTexture)
    {
        if (SharedMaterialOf(inParent) is { } material && material.HasProperty(inMatParam) && material.GetTexture(inMatParam) != inTexture)
        {
            material.SetTexture(inMatParam, inTexture);
        }
    }

    public static void SetAllChildTextures(this Transform inParent, string inMatParam, Texture2D? inTexture)
    {
        foreach (var node in inParent.GetAllChildTransforms())
        {
            SharedMaterialOf(node)?.SetTexture(inMatParam, inTexture);
        }
    }

    /// <summary>Sets the shader of the shared materials, skipping children whose names contain <paramref name="inIgnoreName"/>.</summary>
    public static void SetAllChildShaders(this Transform inParent, string inShader, string? inIgnoreName)
    {
        var shader = inShader;
        WalkShared(inParent, inIgnoreName, m => m.Shader = shader);
    }

    /// <summary>Sets the shader of every shared material of the hierarchy.</summary>
    public static void SetAllChildShaders(this Transform inParent, string inShader) => inParent.SetAllChildShaders(inShader, null);

    public static void SetAllChildShaderColor(this Transform inParent, string inColorName, Color inColor, string? inIgnoreName)
        => WalkShared(inParent, inIgnoreName, m => m.SetColor(inColorName, inColor));

    /// <summary>Enables the first keywords, then disables the second, so a keyword in both ends disabled.</summary>
    public static void SetAllChildShaderKeywords(this Transform inParent, string[] inEnableKeywords, string[] inDisableKeywords, string? inIgnoreName)
        => WalkShared(inParent, inIgnoreName, m =>
        {
            foreach (var keyword in inEnableKeywords)
            {
                m.EnableKeyword(keyword);
            }
            foreach (var keyword in inDisableKeywords)
            {
                m.DisableKeyword(keyword);
            }
        });

    public static void SetAllChildMultiShaderKeyword(this Transform inParent, string inEnableKeyword, string inDisableKeyword, string? inIgnoreName)
        => WalkShared(inParent, inIgnoreName, m =>
        {
            m.EnableKeyword(inEnableKeyword);
            m.DisableKeyword(inDisableKeyword);
        });

    /// <summary>Switches the hierarchy's shaders to their high-quality form at <c>High</c> only; every other level, <c>Highest</c> too, gets the plain form.</summary>
    public static void SetAllChildMultiShaderQuality(this Transform inParent, Data.DeviceQualityLevel inQuality)
    {
        if (inQuality == Data.DeviceQualityLevel.High)
        {
            inParent.SetAllChildMultiShaderKeyword("HQ_ON", "HQ_OFF", "FX");
        }
        else
        {
            inParent.SetAllChildMultiShaderKeyword("HQ_OFF", "HQ_ON", "FX");
        }
    }

    public static void SetAllChildMultiShaderDirty(this Transform inParent, bool inEnabled)
    {
        if (inEnabled)
        {
            inParent.SetAllChildMultiShaderKeyword("DIRTY_ON", "DIRTY_OFF", "FX");
        }
        else
        {
            inParent.SetAllChildMultiShaderKeyword("DIRTY_OFF", "DIRTY_ON", "FX");
        }
    }

    /// <summary>
    /// Swaps the shader <paramref name="inReplaceShader"/> for <paramref name="inShader"/>; a subtree whose
    /// top already uses <paramref name="inShader"/> is left alone.
    /// </summary>
    public static void ReplaceAllChildShaders(this Transform inParent, string inReplaceShader, string inShader)
    {
        if (SharedMaterialOf(inParent) is { } material)
        {
            if (material.Shader == inReplaceShader)
            {
                material.Shader = inShader;
            }
            else if (material.Shader == inShader)
            {
                return;
            }
        }
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            inParent.GetChild(i).ReplaceAllChildShaders(inReplaceShader, inShader);
        }
    }

    private static Material? SharedMaterialOf(Transform node)
        => node.Entity.GetComponent<MeshRenderer>()?.SharedMaterial.OrNull();

    // Setup-time walks: the parent is always processed, a child whose name contains the ignore text is skipped whole.
    private static void WalkShared(Transform node, string? ignoreName, Action<Material> apply)
    {
        if (SharedMaterialOf(node) is { } material)
        {
            apply(material);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (ignoreName is not null && child.Entity.Name.Contains(ignoreName, StringComparison.Ordinal))
            {
                continue;
            }
            WalkShared(child, ignoreName, apply);
        }
    }
}
