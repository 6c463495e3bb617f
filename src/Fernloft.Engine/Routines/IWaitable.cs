namespace Fernloft.Engine.Routines;

/// <summary>Something a routine can wait on; it is polled once a frame in the routine phase.</summary>
public interface IWaitable
{
    bool KeepWaiting { get; }
}
