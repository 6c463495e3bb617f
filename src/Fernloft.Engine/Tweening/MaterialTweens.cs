/*
 * Builds tweens that read and write a material's main colour or a named property through getter
 * and setter delegates. Main-colour tweens hand the material to Tweens.To as the target, while
 * named ones capture it in closures and attach it afterwards with SetTarget.
 */
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tweening;

/// <summary>Tweens of a material's colours and floats. The material is the target; a null or destroyed one gives no tween.</summary>
public static class MaterialTweens
{
    /// <summary>Tweens the main colour.</summary>
    public static Tween TweenColor(this Material? material, Color to, float duration)
        => Tweens.To(material, static o => ((Material)o).Color, static (o, c) => ((Material)o).Color = c, to, duration);

    /// <summary>Tweens the alpha of the main colour, keeping its other channels free.</summary>
    public static Tween TweenFade(this Material? material, float alpha, float duration)
        => Tweens.To(material, static o => ((Material)o).Color.A, static (o, a) => SetAlpha((Material)o, a), alpha, duration);

    /// <summary>
    /// A null material or an empty property name falls back to the main-colour overload, which also
    /// deals with the null.
    /// </summary>
    public static Tween TweenColor(this Material? material, string property, Color to, float duration)
    {
        if (material is null || string.IsNullOrEmpty(property))
        {
            return material.TweenColor(to, duration);
        }
        // The delegates hide the material from the tween, so SetTarget has to name it.
        return Tweens.To(() => material.GetColor(property), c => material.SetColor(property, c), to, duration).SetTarget(material);
    }

    public static Tween TweenFade(this Material? material, string property, float alpha, float duration)
    {
        if (material is null || string.IsNullOrEmpty(property))
        {
            return material.TweenFade(alpha, duration);
        }
        // The colour is read again on each write and only its alpha replaced, so another tween can
        // change red, green and blue meanwhile.
        return Tweens.To(() => material.GetColor(property).A, a => material.SetColor(property, material.GetColor(property).WithAlpha(a)), alpha, duration).SetTarget(material);
    }

    /// <summary>
    /// There is no main float to fall back on, so a null material or empty name returns the default
    /// handle.
    /// </summary>
    public static Tween TweenFloat(this Material? material, string property, float to, float duration)
    {
        if (material is null || string.IsNullOrEmpty(property))
        {
            return default;
        }
        return Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), to, duration).SetTarget(material);
    }

    private static void SetAlpha(Material m, float alpha) => m.Color = m.Color.WithAlpha(alpha);
}
