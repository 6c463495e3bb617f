namespace Fernloft.Game.Track;

/// <summary>Something that acts when a trigger reaches it.</summary>
public interface ITriggerReceiver
{
    void DoTriggerEvent();
}
