/*
 * A nested class that Probe holds as its route.
 */
using System.Numerics;

namespace Fernloft.Engine.Tests.Assets;

[Serializable]
public sealed class Waypoint
{
    public string Label = "";
    public List<Vector2> Points = new();
    public ProbeMode Mode;
}
