namespace Fernloft.Game.Core;

public sealed partial class TwynAnimator
{
    /// <summary>Which value the tween animates.</summary>
    public enum AnimationType
    {
        Move = 0,
        Scale = 1,
        Rotate = 2,
        Alpha_Auto = 3,
        Color_Auto = 4,
        MoveToTransform = 5,
        Alpha_Manual = 6,
        MoveAnchoredPosition = 7,
    }

    /// <summary>The kind of component on the same entity that a fade or recolour acts on.</summary>
    public enum ColorTarget
    {
        None = 0,
        Reserved = 1,
        Mesh = 2,
        ZeltaSprite = 3,
        ZeltaImage = 4,
        ZeltaText = 5,
        CanvasGroup = 6,
    }
}
