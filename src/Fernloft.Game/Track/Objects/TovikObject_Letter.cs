using Fernloft.Engine.Assets;

namespace Fernloft.Game.Track;

/// <summary>A letter of the run's word, named by its character; the word counts it and the HUD takes it away.</summary>
[RegisteredType("TovikObject_Letter")]
public sealed class TovikObject_Letter : TovikObject_Pickup
{
    protected override void Collect()
    {
        base.Collect();
        TrackRun.Word?.CollectLetter(this);
    }
}
