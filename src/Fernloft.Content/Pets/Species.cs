namespace Fernloft.Content.Pets;

/// <summary>The pet species, numbered as the game's charts number them.</summary>
public enum Species
{
    Dog = 0,
    Cat = 1,
    Bunny = 2,
    Pony = 3,
    Fox = 4,
    Raccoon = 5,
    Frog = 6,
    Reindeer = 7,
    Snake = 8,
    Turtle = 9,
}
