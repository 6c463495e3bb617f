/*
 * Builds one tween per kind of animation from the component's configured values. CreateTween picks
 * a method here, stores the result and adds ease, loops, delay and callbacks, so a tween taken
 * straight from these methods lacks those settings. The methods share one path: record the
 * target's current value, make the tween, let GiveStart set the start value, and put the recorded
 * value back when it answers true. A missing component, material or target gives a default tween,
 * which PlayTween then finds inactive and does not play.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Core;

public sealed partial class TwynAnimator
{
    /// <summary>
    /// Used to record and restore the colour around a fade that is given no property name, so it
    /// must name the colour which that fade changes, or the restore would miss it.
    /// </summary>
    private const string MainColor = "_Color";

    public Tween CreateMoveTween(bool inLocal)
    {
        var t = Transform;
        // World position serves the local move too: nothing here moves the parent between the
        // reading and the restore, so both describe the same place.
        var before = t.Position;
        var tween = inLocal ? t.TweenLocalMove(vec3Value, duration, snapping) : t.TweenMove(vec3Value, duration, snapping);
        if (GiveStart(tween, vec3ValueStart))
        {
            t.Position = before;
        }
        return tween;
    }

    /// <summary>
    /// With a current scale of 1, a start of 0 and setToStartValueOnCreate clear, the tween starts
    /// from 0 but the entity is back at 1 when this returns.
    /// </summary>
    public Tween CreateScaleTween()
    {
        var t = Transform;
        var before = t.LocalScale;
        var tween = t.TweenScale(vec3Value, duration);
        if (GiveStart(tween, vec3ValueStart))
        {
            t.LocalScale = before;
        }
        return tween;
    }

    public Tween CreateRotateTween(bool inLocal)
    {
        var t = Transform;
        // Kept as the rotation itself rather than as angles like vec3Value, so the restore needs
        // no conversion, and it serves the local and the world turn alike.
        var before = t.Rotation;
        var tween = inLocal ? t.TweenLocalRotate(vec3Value, duration, rotateMode) : t.TweenRotate(vec3Value, duration, rotateMode);
        if (GiveStart(tween, vec3ValueStart))
        {
            t.Rotation = before;
        }
        return tween;
    }

    /// <summary>Fades the <see cref="fadeTarget"/>; on a mesh the named colour property, or the main colour when none is named.</summary>
    public Tween CreateAlphaTween(bool inUseSharedMaterial, string? inCustomPropertyName)
    {
        switch (fadeTarget)
        {
            case ColorTarget.Mesh:
                {
                    var renderer = Entity.GetComponent<MeshRenderer>();
                    // A missing renderer becomes a null material here, so the single test below
                    // covers both cases before any colour is read.
                    var material = renderer is null ? null : inUseSharedMaterial ? renderer.SharedMaterial : renderer.Material;
                    if (!material.Exists())
                    {
                        return default;
                    }
                    var named = !string.IsNullOrEmpty(inCustomPropertyName);
                    var property = named ? inCustomPropertyName! : MainColor;
                    // The whole colour is recorded although only its alpha fades, because SetColor
                    // writes all of it back.
                    var before = material.GetColor(property);
                    var tween = named ? material.TweenFade(property, floatValue, duration) : material.TweenFade(floatValue, duration);
                    if (GiveStart(tween, floatValueStart))
                    {
                        material.SetColor(property, before);
                    }
                    return tween;
                }
            case ColorTarget.ZeltaImage:
                return FadeGraphic(Entity.GetComponent<UiGraphic>());
            // A label passes as a graphic, so text and image share one fade; a missing component
            // is handled inside FadeGraphic.
            case ColorTarget.ZeltaText:
                return FadeGraphic(Entity.GetComponent<UiLabel>());
            case ColorTarget.CanvasGroup:
                {
                    var group = Entity.GetComponent<UiGroup>();
                    if (group is null)
                    {
                        return default;
                    }
                    var before = group.Alpha;
                    // The accessors are static and capture nothing; they work on the object handed
                    // to them, which is the group passed as the first argument, so the casts hold.
                    var tween = Tweens.To(group, static o => ((UiGroup)o).Alpha, static (o, a) => ((UiGroup)o).Alpha = a, floatValue, duration);
                    if (GiveStart(tween, floatValueStart))
                    {
                        group.Alpha = before;
                    }
                    return tween;
                }
            default:
                // Sprite renderers are not part of this engine; the rest name nothing to fade.
                return default;
        }
    }

    /// <summary>Recolours the <see cref="colorTarget"/>; a text only fades, to <see cref="floatValue"/>.</summary>
    public Tween CreateColorTween()
    {
        switch (colorTarget)
        {
            case ColorTarget.Mesh:
                {
                    // Always takes the renderer's Material; extraUseSharedMaterial is consulted
                    // for fades only.
                    var material = Entity.GetComponent<MeshRenderer>()?.Material;
                    if (!material.Exists())
                    {
                        return default;
                    }
                    var before = material.Color;
                    var tween = material.TweenColor(colorValue, duration);
                    if (GiveStart(tween, colorValueStart))
                    {
                        material.Color = before;
                    }
                    return tween;
                }
            case ColorTarget.ZeltaImage:
                {
                    var graphic = Entity.GetComponent<UiGraphic>();
                    if (graphic is null)
                    {
                        return default;
                    }
                    var before = graphic.Color;
                    var tween = Tweens.To(graphic, static o => ((UiGraphic)o).Color, static (o, c) => ((UiGraphic)o).Color = c, colorValue, duration);
                    if (GiveStart(tween, colorValueStart))
                    {
                        graphic.Color = before;
                    }
                    return tween;
                }
            case ColorTarget.ZeltaText:
                {
                    var label = Entity.GetComponent<UiLabel>();
                    if (label is null)
                    {
                        return default;
                    }
                    var before = label.Color;
                    var tween = AlphaOf(label, floatValue);
                    // The text's tween carries only an alpha, so the start colour gives its alpha.
                    if (GiveStart(tween, colorValueStart.A))
                    {
                        label.Color = before;
                    }
                    return tween;
                }
            default:
                // None, Reserved and ZeltaSprite end here, and so does CanvasGroup, which can be
                // faded but has no recolour case.
                return default;
        }
    }

    /// <summary>Moves to where <see cref="moveToTarget"/> is each time the tween starts playing; never runs from the target.</summary>
    public Tween CreateMoveToTargetTween()
    {
        var target = moveToTarget;
        if (!target.Exists())
        {
            return default;
        }
        var t = Transform;
        var before = t.Position;
        // This end value is only provisional, as the play handler below replaces it. A target at x
        // 0 on creation and x 5 on play is approached at x 5.
        var tween = t.TweenMove(target.Position, duration);
        tween.AddOnPlay(() =>
        {
            // The target can be destroyed between creation and play; the tween then keeps the last
            // end value it was given.
            if (target.Exists())
            {
                tween.ChangeEndValue(target.Position, snapStartValue: true);
            }
        });
        // Clears the component's own field, not a local copy, so it stays cleared afterwards. It
        // has to happen before CreateTween applies the settings, since SetFrom reads the field
        // there.
        from = false;
        if (GiveStart(tween, vec3ValueStart))
        {
            t.Position = before;
        }
        return tween;
    }

    /// <summary>Moves a rectangle's anchored position, its z being the local depth; nothing on an entity without one.</summary>
    public Tween CreateMoveAnchoredPositionTween()
    {
        var rect = Entity.GetComponent<UiRect>();
        if (rect is null)
        {
            return default;
        }
        var before = Anchored(rect);
        // Anchored position and depth live in two places, so Anchored and SetAnchored join and
        // split them and one Vector3 tween can drive both.
        var tween = Tweens.To(rect, static o => Anchored((UiRect)o), static (o, v) => SetAnchored((UiRect)o, v), vec3Value, duration)
            .SetSnapping(snapping);
        if (GiveStart(tween, vec3ValueStart))
        {
            SetAnchored(rect, before);
        }
        return tween;
    }

    /// <summary>Gives the tween its start value when asked; true when the target's earlier value must be put back.</summary>
    private bool GiveStart<T>(Tween tween, T start)
    {
        // Without giveStartValue, or with an inactive tween, nothing was changed and so nothing
        // needs restoring. Otherwise the answer depends on setToStartValueOnCreate alone: set, the
        // target may stay at the start value; clear, the caller must restore it. The type of start
        // has to match what the tween animates: Vector3 for moves, scales and turns, float for
        // alpha, Color for recolours.
        if (!giveStartValue || !tween.IsActive)
        {
            return false;
        }
        tween.ChangeStartValue(start);
        return !setToStartValueOnCreate;
    }

    private Tween FadeGraphic(UiGraphic? graphic)
    {
        if (graphic is null)
        {
            return default;
        }
        // Holds the full colour, so a restore also returns red, green and blue, whatever the start
        // alpha was.
        var before = graphic.Color;
        var tween = AlphaOf(graphic, floatValue);
        if (GiveStart(tween, floatValueStart))
        {
            graphic.Color = before;
        }
        return tween;
    }

    /// <summary>
    /// Animates a single float and leaves the start value to the caller, since fades take it from
    /// floatValueStart and a text recolour from the alpha of colorValueStart.
    /// </summary>
    private Tween AlphaOf(UiGraphic graphic, float alpha)
        => Tweens.To(graphic, static o => ((UiGraphic)o).Color.A, static (o, a) => SetAlpha((UiGraphic)o, a), alpha, duration);

    /// <summary>
    /// Reads the graphic's colour afresh on each call, so a red, green or blue changed by other
    /// code during a fade is not overwritten with an older one.
    /// </summary>
    private static void SetAlpha(UiGraphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    private static Vector3 Anchored(UiRect rect)
    {
        var p = rect.AnchoredPosition;
        return new Vector3(p.X, p.Y, rect.Transform.LocalPosition.Z);
    }

    private static void SetAnchored(UiRect rect, Vector3 value)
    {
        rect.AnchoredPosition = new Vector2(value.X, value.Y);
        // LocalPosition is read again after the anchored position is assigned; a copy taken
        // earlier could write old x and y values back. A value of (10, 20, -5) gives an anchored
        // position of (10, 20) and a depth of -5.
        rect.Transform.LocalPosition = rect.Transform.LocalPosition with { Z = value.Z };
    }
}
