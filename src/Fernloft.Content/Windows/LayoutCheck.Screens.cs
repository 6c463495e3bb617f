namespace Fernloft.Content.Windows;

public static partial class LayoutCheck
{
    /// <summary>The screens every window is laid out on: the default portrait size, a small phone and a large one.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Screens = [(540, 960), (360, 640), (1080, 1920)];
}
