namespace Fernloft.Engine.UI;

/// <summary>A graphic the pointer may hit, with the clip it was drawn under, in draw order.</summary>
internal readonly record struct UiHitEntry(UiGraphic Graphic, UiCanvas Canvas, UiRectangle Clip);
