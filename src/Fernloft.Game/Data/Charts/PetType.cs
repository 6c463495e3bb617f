namespace Fernloft.Game.Data;

/// <summary>A pet's species, as the pet type chart numbers it. Chart cells hold the numbers.</summary>
public enum PetType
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
