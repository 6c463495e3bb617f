using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>A letter of the run's word was picked up.</summary>
public sealed class LetterCollectedMessage : Message
{
    public LetterCollectedMessage(string letter, Entity pickup)
    {
        Letter = letter;
        Pickup = pickup;
    }

    public string Letter { get; }

    public Entity Pickup { get; }
}
