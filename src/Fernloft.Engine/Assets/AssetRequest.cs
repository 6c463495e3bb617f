namespace Fernloft.Engine.Assets;

/// <summary>
/// An asynchronous asset load, answered at the start of a later frame. <see cref="Asset"/> is null when
/// the asset is missing, of another type, damaged, or its bundle was closed with its assets destroyed.
/// </summary>
public sealed class AssetRequest<T> : Routines.IWaitable, IBundleWork where T : Scenes.EngineObject
{
    private readonly Bundle? _bundle;
    private readonly string _name;

    internal AssetRequest(Bundle? bundle, string name)
    {
        _bundle = bundle;
        _name = name;
        IsDone = bundle is null;
    }

    public bool IsDone { get; private set; }

    public T? Asset { get; private set; }

    bool Routines.IWaitable.KeepWaiting => !IsDone;

    bool IBundleWork.Advance()
    {
        Asset = _bundle?.FinishLoad<T>(_name);
        IsDone = true;
        return true;
    }
}
