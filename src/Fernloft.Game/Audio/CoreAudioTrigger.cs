using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Audio;

/// <summary>A trigger volume that stops one sound and starts another when anything enters it.</summary>
[ManagedBehaviourManager("CoreAudioManager")]
public sealed class CoreAudioTrigger : ManagedBehaviour, ITriggerHandler
{
    public CoreAudioSource? audioSource;
    [MayBeEmpty("a trigger that only starts a sound stops none")]
    public CoreAudioSource? sourceToStop;

    public void OnTriggerEnter(Collider other)
    {
        sourceToStop?.Stop();
        if (audioSource is { } source && !source.IsPlaying)
        {
            source.Play(0f, "", "", "", 1f, null);
        }
    }
}
