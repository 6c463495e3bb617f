using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>Keeps its object at the run's draw distance ahead, whatever the draw distance becomes.</summary>
[RegisteredType("PositionAtDrawDistance")]
public sealed class PositionAtDrawDistance : Behaviour
{
    protected override void OnFrame()
    {
        var r = VelkGameManager.instance;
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
