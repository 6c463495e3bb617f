/*
 * Gives access to the image's m_ fields and reports its layout sizes. Setters change only those
 * fields; Sync hands them to the toolkit image at the next draw or hit test. The preferred sizes
 * come from PreferredSize, with 0 for width and 1 for height.
 */
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

public sealed partial class VxImage
{
    public UiImageType type
    {
        get => m_Type;
        set => m_Type = value;
    }

    public bool preserveAspect
    {
        get => m_PreserveAspect;
        set => m_PreserveAspect = value;
    }

    public bool fillCenter
    {
        get => m_FillCenter;
        set => m_FillCenter = value;
    }

    /// <summary>A new method starts from origin 0, since origins mean different edges per method.</summary>
    public UiFillMethod fillMethod
    {
        get => m_FillMethod;
        set
        {
            // Set the method before the origin: changing Radial360 with origin 2 to Horizontal
            // leaves origin 0, while assigning the same method again keeps 2.
            if (m_FillMethod != value)
            {
                m_FillMethod = value;
                m_FillOrigin = 0;
            }
        }
    }

    public float fillAmount
    {
        get => m_FillAmount;
        // Kept within 0 to 1, so 1.2 is stored as 1.
        set => m_FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool fillClockwise
    {
        get => m_FillClockwise;
        set => m_FillClockwise = value;
    }

    public int fillOrigin
    {
        get => m_FillOrigin;
        set => m_FillOrigin = value;
    }

    public float eventAlphaThreshold
    {
        get => m_EventAlphaThreshold;
        set => m_EventAlphaThreshold = value;
    }

    public float minWidth => 0f;

    public float preferredWidth => PreferredSize(0);

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    public float preferredHeight => PreferredSize(1);

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;
}
