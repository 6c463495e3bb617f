using Fernloft.Engine.Animation;
using Fernloft.Engine.Audio;

namespace Fernloft.Game.Audio;

/// <summary>One exposed mixer parameter driven by a normalised value through a curve and a range.</summary>
[Serializable]
public sealed class DrivenAudioParameter
{
    public AudioMixerGroup? targetMixerGroup;
    public string audioPropertyThatWillBeDriven = "pitch";
    public float minForAudioProperty;
    public float maxForAudioProperty = 1f;
    public Curve adjustmentCurve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Sets the parameter; a curve that leaves 0..1 drives outside the range on purpose.</summary>
    public void UpdateValue(float inDriverT)
    {
        var a = adjustmentCurve.Evaluate(inDriverT);
        targetMixerGroup?.Mixer.SetFloat(audioPropertyThatWillBeDriven, minForAudioProperty + a * (maxForAudioProperty - minForAudioProperty));
    }
}
