using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>The run's letter word was chosen.</summary>
public sealed class CollectibleWordSelectedMessage : Message
{
    public CollectibleWordSelectedMessage(string word) => Word = word;

    public string Word { get; private set; }
}
