namespace Fernloft.Game.UI;

/// <summary>A popup waiting in the queue: its id and what to do with it once it is there.</summary>
public readonly record struct QueuedWindow(string windowID, Action<UI_Window>? OnWindowOpenedCallback);
