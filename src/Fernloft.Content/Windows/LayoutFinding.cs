namespace Fernloft.Content.Windows;

/// <summary>One fault of a window at a screen size: the entity's path from the window down, and what is wrong.</summary>
public readonly record struct LayoutFinding(LayoutFault Fault, string Path, string Detail)
{
    public override string ToString() => $"{Fault} {Path}: {Detail}";
}
