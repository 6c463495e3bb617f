using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnInputAction": a gesture the input manager recognised; never None.</summary>
public sealed class InputMessage : Message
{
    public InputMessage(InputAction inAction)
    {
        Action = inAction;
    }

    public InputAction Action { get; private set; }
}
