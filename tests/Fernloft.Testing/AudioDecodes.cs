using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;

namespace Fernloft.Testing;

/// <summary>
/// Clips decode on worker threads, and a voice waits for its clip before it sounds. A test that waits for a
/// sound by counting frames would count the decode's real time too, which a busy machine stretches without
/// bound; settling first waits that time out in real time and advances no frame, so the frames counted are
/// the game's own.
/// </summary>
public static class AudioDecodes
{
    /// <summary>Whether a clip of this process is decoding now.</summary>
    public static bool Pending => AssetRegistry.FindAll<AudioClip>().Exists(static c => c.LoadState == AudioLoadState.Loading);

    /// <summary>Waits, running no frame, until no clip is decoding; a minute at most, for a decode that hung.</summary>
    public static void Settle() => SpinWait.SpinUntil(static () => !Pending, TimeSpan.FromMinutes(1));
}
