using System.Numerics;

namespace Fernloft.Game.Track;

/// <summary>A track object that bends the world when the runner reaches it.</summary>
public interface IPathBend
{
    Vector3 BendSettings { get; set; }
}
