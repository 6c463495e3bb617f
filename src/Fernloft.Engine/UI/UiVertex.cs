using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>One interface vertex in its graphic's local space.</summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv);
