/*
 * Turns a word into a tally that PickupWord can count against. The cWord constructor counts each
 * character, then makes one cLetter per distinct character that has a template. CollectLetter
 * later raises count on the matching entry and derives finished and complete.
 */
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

public sealed partial class PickupWord
{
    /// <summary>Progress on one letter kind of the word.</summary>
    public sealed class cLetter
    {
        public Entity? letterPrefab;
        public int total;
        public int count;
        public bool finished;
        public bool active;

        public cLetter(Entity? template, int inTotal)
        {
            letterPrefab = template;
            total = inTotal;
        }
    }

    /// <summary>Progress on the word: one entry per letter kind that has a template, in order of first occurrence.</summary>
    public sealed class cWord
    {
        public List<cLetter> letters = new();
        public bool complete;
        public Dictionary<char, int> ls = new();

        public cWord(string text, Dictionary<string, Entity> templates)
        {
            // Keeps first-occurrence order beside the counts: "BOOK" gives B, O, K with totals 1,
            // 2, 1.
            var order = new List<char>();
            foreach (var c in text)
            {
                if (ls.TryGetValue(c, out var n))
                {
                    ls[c] = n + 1;
                }
                else
                {
                    ls[c] = 1;
                    order.Add(c);
                }
            }
            foreach (var c in order)
            {
                // A character without a template stays in ls but gets no entry, so it cannot hold
                // back completion.
                if (templates.TryGetValue(c.ToString(), out var template))
                {
                    letters.Add(new cLetter(template, ls[c]));
                }
            }
        }
    }
}
