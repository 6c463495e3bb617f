using Fernloft.Engine;
using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Demo;

/// <summary>Draws the demo backdrop as one camera pass that clears to its colour.</summary>
internal sealed class DemoDrawing : EngineSystem
{
    public DemoBackdrop? Backdrop { get; set; }

    protected override void Draw(DrawList drawList)
    {
        if (Backdrop is null)
        {
            return;
        }
        var pass = drawList.AddPass();
        pass.Clear = ClearMode.Color;
        pass.ClearColor = Backdrop.Current;
    }
}
