namespace Fernloft.Content.Windows;

/// <summary>The looks of a kit button: the main action (one per window), a secondary one, or a disabled one.</summary>
public enum KitButton
{
    Main,
    Secondary,
    Disabled,
}
