namespace Fernloft.Content.Tracks;

/// <summary>What one code letter of a track grid places in its lane.</summary>
public enum GridPiece
{
    None,
    Coin,
    Jump,
    Slide,
    Dodge,
    Stumble,
    Fatal,
    Breakable,
    Rushing,
    CameraSplat,
    Platform,
    Ramp,
    Deck,
    SpecialSlot,
    Chance,
    Arch,
    Letter,
}
