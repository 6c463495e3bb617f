namespace Fernloft.Game.Core;

/// <summary>The game's message bus manager; adds only its own instance slot.</summary>
public class MessageManager : CoreMessageManager
{
    [SetInstance]
    public static MessageManager? instance;
}
