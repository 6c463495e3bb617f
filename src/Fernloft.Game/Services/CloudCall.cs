using Fernloft.Engine.Routines;

namespace Fernloft.Game.Services;

/// <summary>An answer of the cloud service that arrives later: done with a result, or done with an error text.</summary>
public sealed class CloudCall<T> : IWaitable where T : class
{
    private readonly Action<CloudCall<T>>? _poll;

    /// <summary>The poll, when given, is asked once a frame while waiting, to finish the call.</summary>
    public CloudCall(Action<CloudCall<T>>? poll = null)
    {
        _poll = poll;
    }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public string? Error { get; private set; }

    public bool KeepWaiting
    {
        get
        {
            if (!IsDone)
            {
                _poll?.Invoke(this);
            }
            return !IsDone;
        }
    }

    public void Succeed(T result)
    {
        Result = result;
        IsDone = true;
    }

    public void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }

    public static CloudCall<T> Failed(string error)
    {
        var call = new CloudCall<T>();
        call.Fail(error);
        return call;
    }
}
