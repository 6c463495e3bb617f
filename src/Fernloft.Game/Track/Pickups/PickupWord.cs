using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>The run's letter word: announces it and counts the letter pickups collected against it.</summary>
public sealed partial class PickupWord : Behaviour
{
    public int currentWord;
    public string[] words = Array.Empty<string>();
    public int wordIndex;
    [NotSaved]
    public cWord? word;
    public Entity?[] letterPrefabs = Array.Empty<Entity?>();
    [NotSaved]
    public Dictionary<string, Entity> letterDic = new(StringComparer.Ordinal);

    protected override void OnStarted()
    {
        letterDic = new(StringComparer.Ordinal);
        foreach (var template in letterPrefabs)
        {
            if (template.Exists())
            {
                letterDic.TryAdd(template.Name, template);
            }
        }
        SetPickUpWord(currentWord);
    }

    public void SetPickUpWord() => SetPickUpWord(currentWord);

    public void SetPickUpWord(int index)
    {
        if (index < 0 || index >= words.Length)
        {
            return;
        }
        wordIndex = index;
        CoreMessageManager.SendMessage(VelkEventID.OnCollectibleWordSelected, new CollectibleWordSelectedMessage(words[index]));
        word = new cWord(words[index], letterDic);
    }

    /// <summary>Counts a collected letter, also past its total; a letter outside the word, or no word, counts nothing.</summary>
    public void CollectLetter(TovikObject? letter)
    {
        var current = word;
        if (current is null || !letter.Exists())
        {
            return;
        }
        var name = letter.Entity.Name;
        var matched = false;
        var finished = 0;
        foreach (var entry in current.letters)
        {
            if (entry.letterPrefab.Exists() && entry.letterPrefab.Name == name)
            {
                entry.count++;
                entry.finished = entry.count >= entry.total;
                matched = true;
            }
            if (entry.finished)
            {
                finished++;
            }
        }
        current.complete = finished >= current.letters.Count;
        if (matched)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnLetterCollected, new LetterCollectedMessage(name, letter.Entity));
        }
    }

    public void ClearWord()
    {
        word?.letters.Clear();
        word = null;
        currentWord++;
    }

    // Letters leave the track through the run's interface, so there is nothing to switch off here.
    public void Disactivate(string inLetterName) => _ = inLetterName;
}
