using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>The game's message bus manager; adds only its own instance slot.</summary>
public class MessageManager : CoreMessageManager
{
    private static readonly RuntimeSlot<MessageManager?> instanceSlot = new();
    [SetInstance]
    public static MessageManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }
}
