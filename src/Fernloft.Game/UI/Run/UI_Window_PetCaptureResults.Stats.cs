using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_PetCaptureResults
{
    /// <summary>Where the pet block rises to while the stat block is up, clear of the rows.</summary>
    public const float PetRaisedY = 150f;

    /// <summary>The stat block's place while it is up, and at rest below the window.</summary>
    public const float StatShownY = 10f;
    public const float StatHiddenY = -750f;

    public UI_PetStatItem? StatItemA => _statItemA;

    public UI_PetStatItem? StatItemB => _statItemB;

    public UI_PetStatItem? StatItemC => _statItemC;

    /// <summary>This run's stat rises as the window searches them.</summary>
    internal List<KeyValuePair<PetStat, int>> LeveledStats => _leveledStats;

    /// <summary>
    /// The pet's stats in order A, B, C with what each gained in this run (0 when it did not rise). A pet
    /// with fewer than three stats counts the missing ones as not risen.
    /// </summary>
    public List<KeyValuePair<PetStat, int>> StatIncreases(PetDef inPet)
    {
        var result = new List<KeyValuePair<PetStat, int>>(3);
        var stats = UserInfoManager.instance.OrNull()?.GetStatsForPet(inPet.defID);
        if (stats is null)
        {
            return result;
        }
        foreach (var stat in stats)
        {
            var rise = 0;
            foreach (var pair in _leveledStats)
            {
                if (pair.Key.PetDefID == stat.PetDefID && pair.Key.StatDefID == stat.StatDefID)
                {
                    rise = pair.Value;
                    break;
                }
            }
            result.Add(new KeyValuePair<PetStat, int>(stat, rise));
        }
        return result;
    }

    /// <summary>
    /// The stat block's rise, then each risen row's level-up while the other rows step back, or none when
    /// no stat of the pet rose (a new pet).
    /// </summary>
    public Sequence? GenerateStatSequence(PetDef inPet)
    {
        var increases = StatIncreases(inPet);
        RefreshPetStatItems(increases);
        var any = false;
        for (var i = 0; i < increases.Count && i < 3; i++)
        {
            any |= increases[i].Value != 0;
        }
        if (!any)
        {
            return null;
        }
        var sequence = Tweens.Sequence();
        sequence.Append(MoveTo(_petGroup.OrNull()?.Transform, PetRaisedY, Step));
        if (_petStatGroup.Exists())
        {
            sequence.Join(MoveTo(_petStatGroup.Transform, StatShownY, Step));
            sequence.Join(FadeGroup(_petStatGroup, 1f, Step));
        }
        if (_starburstImage.Exists())
        {
            sequence.Join(FadeImage(_starburstImage, 0f, Step));
        }
        sequence.AppendInterval(0.5f);
        UI_PetStatItem?[] rows = [_statItemA, _statItemB, _statItemC];
        for (var i = 0; i < increases.Count && i < rows.Length; i++)
        {
            var row = rows[i];
            if (increases[i].Value <= 0 || !row.Exists())
            {
                continue;
            }
            sequence.Append(row.ShowAddLevel(increases[i].Value));
            for (var j = 0; j < rows.Length; j++)
            {
                if (j != i && rows[j].Exists() && rows[j]!.PetStat is not null)
                {
                    sequence.Join(rows[j]!.DoDeEmphasizeAnimation());
                }
            }
            sequence.AppendInterval(0.5f);
        }
        return sequence;
    }

    /// <summary>
    /// Makes the three rows on first use, placed once by the parent's layout and then left alone so they
    /// keep their places while they animate, and shows each stat at the level it had before this run.
    /// A row beyond the pet's stats is emptied and hidden.
    /// </summary>
    public void RefreshPetStatItems(List<KeyValuePair<PetStat, int>> inIncreases)
    {
        if (!_statItemA.Exists())
        {
            UI_PetStatItem.MakeRows(_petStatItemPrefab, _petStatItemParent, 0.5f, out _statItemA, out _statItemB, out _statItemC);
        }
        UI_PetStatItem?[] rows = [_statItemA, _statItemB, _statItemC];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (!row.Exists())
            {
                continue;
            }
            if (i < inIncreases.Count)
            {
                var pair = inIncreases[i];
                row.Entity.SetActive(true);
                row.Setup(pair.Key, false, pair.Key.StatLevel - pair.Value);
            }
            else
            {
                row.Clear();
            }
        }
    }
}
