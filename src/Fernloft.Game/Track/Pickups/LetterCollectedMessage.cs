using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>A letter of the run's word was picked up.</summary>
public sealed class LetterCollectedMessage : Message
{
    public LetterCollectedMessage(string letter, Entity letterObject)
    {
        Letter = letter;
        LetterObject = letterObject;
    }

    public string Letter { get; private set; }

    public Entity LetterObject { get; private set; }
}
