namespace Fernloft.Game.Track;

public partial class TovikObject_Powerup
{
    /// <summary>The kind of a power-up; the numbers are stored and sent, so they never change.</summary>
    public enum PowerupType
    {
        NONE = 0,
        MAGNET = 1,
        ARMOR = 2,
        MULTIPLIER = 3,
        TRACTOR_BEAM = 4,
        SPRING_SHOES = 5,
        SPEED_BOOST = 6,
    }
}
