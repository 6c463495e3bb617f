namespace Fernloft.Game.Track;

/// <summary>The deadly ground laid under water and gaps: how a fall into it kills.</summary>
public interface IDeadlyGround
{
    FallDeathType FallDeathType { get; set; }
}
