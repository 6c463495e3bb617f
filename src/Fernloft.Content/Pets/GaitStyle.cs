namespace Fernloft.Content.Pets;

/// <summary>How a species moves when it runs.</summary>
public enum GaitStyle
{
    /// <summary>Diagonal legs together, a light bounce: dogs, cats, foxes, raccoons.</summary>
    Trot,

    /// <summary>Both hind legs push together and the body rocks: bunnies.</summary>
    Bound,

    /// <summary>Long reaching strides, the body rocking nose to tail: ponies and reindeer.</summary>
    Gallop,

    /// <summary>Leaps from the hind legs with the fore legs reaching: frogs.</summary>
    Hop,

    /// <summary>A wave down the body and no legs: snakes.</summary>
    Slither,

    /// <summary>Stubby legs paddling and the shell rocking side to side: turtles.</summary>
    Waddle,
}
