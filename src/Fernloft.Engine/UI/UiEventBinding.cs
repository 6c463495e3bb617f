namespace Fernloft.Engine.UI;

/// <summary>A call stored with a template: a method named on a target component, with an optional fixed argument.</summary>
[Serializable]
public sealed class UiEventBinding
{
    public Scenes.Component? Target;

    public string Method = "";

    /// <summary>Passed to a one-parameter method; when null the event's own value (if any) is passed.</summary>
    public object? Argument;
}
