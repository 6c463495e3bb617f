namespace Fernloft.Engine.UI;

/// <summary>A laid-out line: its characters [Start, End) and its measures in canvas units.</summary>
internal record struct UiTextLine(int Start, int End, float Width, float Height, float Ascent);
