namespace Fernloft.Engine.UI;

/// <summary>An event that carries no value.</summary>
[Serializable]
public sealed class UiEvent : UiEvent<UiEvent.None>
{
    public void Invoke() => Invoke(default);

    public void AddListener(Action listener) => AddListener(_ => listener());

    /// <summary>The empty value.</summary>
    public readonly struct None
    {
    }
}
