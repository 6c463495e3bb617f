namespace Fernloft.Content.Worlds;

/// <summary>How far from the track a scenery piece stands: on the verge, in the middle ground, or far off.</summary>
public enum SceneryBand
{
    Near,
    Middle,
    Far,
}
