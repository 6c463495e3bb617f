using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Kit;

/// <summary>Answers a vertex's new colour from its position, normal and present colour.</summary>
public delegate Color Painter(Vector3 position, Vector3 normal, Color current);
