using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    private void OnIntroStarted(IntroStartedMessage inMessage)
    {
        if (!_introAnimation.Exists())
        {
            return;
        }
        _introAnimation.Enabled = true;
        _introAnimation.Rewind();
        _introAnimation.Play();
        _introAnimation.Sample();
    }

    /// <summary>Clip event: plays the intro animation when there is one.</summary>
    public void PlayIntro()
    {
        if (_introAnimation.Exists())
        {
            _introAnimation.Enabled = true;
            _introAnimation.Play();
        }
    }

    public void PlayIntroSequenceAAnimation() => _petMesh.OrNull()?.SetTriggerIntroSequenceA();

    public void PlayIntroSequenceBAnimation() => _petMesh.OrNull()?.SetTriggerIntroSequenceB();

    public void PlayRunAnimation() => _petMesh.OrNull()?.SetAnimatorTriggerRun();

    /// <summary>Clip event at the end of the intro: the only way a run starts.</summary>
    public void OnRunIntroEnded()
    {
        // The clip has done its part; from here physics alone moves the runner.
        _introAnimation.OrNull()?.Stop();
        _running = true;
        if (_rigidbody.Exists())
        {
            _rigidbody.Teleport(Vector3.Zero);
        }
        Transform.Rotation = Quaternion.Identity;
        _game.OrNull()?.BeginRun();
    }
}
