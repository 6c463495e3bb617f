using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>One character of parsed text with the run styling it carries.</summary>
internal record struct UiTextChar(int Codepoint, Color Color, float Size, bool Bold);
