using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>Keeps its object at the run's draw distance ahead, whatever the draw distance becomes.</summary>
public sealed class PositionAtDrawDistance : Behaviour
{
    [NotSaved]
    public ILevelRun? run;

    protected override void OnFrame()
    {
        var r = run ?? VelkLevelGenerator.Current?.run;
        if (r is null)
        {
            return;
        }
        var p = Transform.Position;
        if (p.Z != r.DrawDistance)
        {
            Transform.Position = new Vector3(p.X, p.Y, r.DrawDistance);
        }
    }
}
