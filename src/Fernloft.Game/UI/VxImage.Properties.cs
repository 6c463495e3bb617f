using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

public sealed partial class VxImage
{
    public UiImageType type
    {
        get => Type;
        set => Type = value;
    }

    public bool preserveAspect
    {
        get => PreserveAspect;
        set => PreserveAspect = value;
    }

    public bool fillCenter
    {
        get => FillCenter;
        set => FillCenter = value;
    }

    /// <summary>A new method starts from origin 0, since origins mean different edges per method.</summary>
    public UiFillMethod fillMethod
    {
        get => FillMethod;
        set
        {
            if (FillMethod != value)
            {
                FillMethod = value;
                FillOrigin = 0;
            }
        }
    }

    public float fillAmount
    {
        get => FillAmount;
        set => FillAmount = value;
    }

    public bool fillClockwise
    {
        get => FillClockwise;
        set => FillClockwise = value;
    }

    public int fillOrigin
    {
        get => FillOrigin;
        set => FillOrigin = value;
    }

    public float eventAlphaThreshold
    {
        get => AlphaHitThreshold;
        set => AlphaHitThreshold = value;
    }

    public float minWidth => 0f;

    public float preferredWidth => PreferredSize(0);

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    public float preferredHeight => PreferredSize(1);

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;
}
