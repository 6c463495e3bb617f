using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>The game's message bus manager; adds only its own instance slot.</summary>
public class MessageManager : CoreMessageManager
{
    [SetInstance]
    private static readonly RuntimeSlot<MessageManager?> instanceSlot = new();
    public static MessageManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }
}
