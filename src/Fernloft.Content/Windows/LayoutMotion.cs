using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Windows;

/// <summary>
/// A motion for the layout check to follow: <see cref="Step"/> is called <see cref="Frames"/> times with the
/// window being checked, each call moving it one frame on (running the game, playing its animation), and the
/// window is judged at every frame.
/// </summary>
public sealed record LayoutMotion(int Frames, Action<Entity> Step);
