namespace Fernloft.Engine.Assets;

/// <summary>
/// An asynchronous open. The file is read and verified off the main thread; the answer arrives at a
/// frame start, within a few frames at most. <see cref="Bundle"/> is null when the open failed. A request
/// its caller gave up on closes its bundle, so the file can be opened again.
/// </summary>
public sealed class BundleRequest : Routines.IWaitable, IBundleWork
{
    // A file read is short; past this many frames the frame waits for it, so opens finish promptly.
    private const int FramesBeforeWaiting = 4;
    private readonly string _path;
    private readonly TypeRegistry _types;
    private readonly BundleSystem? _system;
    private readonly Task<byte[]>? _read;
    private int _frames;
    private bool _abandoned;

    internal BundleRequest(string path, TypeRegistry types, BundleSystem? system, Task<byte[]>? read)
    {
        _path = path;
        _types = types;
        _system = system;
        _read = read;
        IsDone = read is null;
    }

    public bool IsDone { get; private set; }

    public Bundle? Bundle { get; private set; }

    bool Routines.IWaitable.KeepWaiting => !IsDone;

    /// <summary>
    /// The caller no longer wants the bundle (its load was cut short): a bundle already open closes now,
    /// one still opening closes as it opens, and the request answers nothing.
    /// </summary>
    public void Abandon()
    {
        _abandoned = true;
        if (Bundle is { } open)
        {
            Bundle = null;
            open.Unload(destroyLoadedAssets: false);
        }
    }

    bool IBundleWork.Advance()
    {
        _frames++;
        if (_read is null || _system is null || (_frames < FramesBeforeWaiting && (!_read.IsCompleted || _system.SteadyPace)))
        {
            return IsDone;
        }
        try
        {
            Bundle = Bundle.FromPayload(_read.GetAwaiter().GetResult(), _path, _types, _system);
            if (_abandoned)
            {
                Abandon();
            }
        }
        catch (Exception e) when (e is BundleFormatException or IOException or UnauthorizedAccessException)
        {
            _system.Release(_path);
            Log.Error($"Bundle '{_path}' could not be opened: {e.Message}");
        }
        IsDone = true;
        return true;
    }
}
