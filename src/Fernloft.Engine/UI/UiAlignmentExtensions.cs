namespace Fernloft.Engine.UI;

/// <summary>Alignment as fractions: across from the left, down from the top.</summary>
public static class UiAlignmentExtensions
{
    public static float Across(this UiAlignment a) => ((int)a % 3) * 0.5f;

    public static float Down(this UiAlignment a) => ((int)a / 3) * 0.5f;
}
