using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Routines;

namespace Fernloft.Engine;

public sealed partial class Runtime
{
    private AssetRelease? _pendingRelease;

    /// <summary>Work that must leave the main thread, in order (saving files).</summary>
    public BackgroundQueue Background { get; } = new();

    /// <summary>
    /// Asks for the release of every asset nothing references any more. It happens once, at the end of
    /// this frame; several requests in one frame share it. The answer can be waited on.
    /// </summary>
    public IWaitable ReleaseUnusedAssets() => _pendingRelease ??= new AssetRelease();

    private void RunPendingRelease()
    {
        var release = _pendingRelease;
        if (release is null)
        {
            return;
        }
        _pendingRelease = null;
        release.Released = AssetRegistry.ReleaseUnreferenced();
        release.IsDone = true;
    }

    private sealed class AssetRelease : IWaitable
    {
        public bool IsDone { get; set; }

        public int Released { get; set; }

        public bool KeepWaiting => !IsDone;
    }
}
