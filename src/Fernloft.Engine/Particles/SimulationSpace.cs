namespace Fernloft.Engine.Particles;

/// <summary>Where particles live: relative to the system's transform, or in the world, left behind as the system moves.</summary>
public enum SimulationSpace
{
    Local,
    World,
}
