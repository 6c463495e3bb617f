using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_PetCaptureResults
{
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

    /// <summary>The stat block's rise and level-ups, or none when no stat of the pet rose (a new pet).</summary>
    public Sequence? GenerateStatSequence(PetDef inPet)
    {
        var increases = StatIncreases(inPet);
        RefreshPetStatItems(increases);
        var any = false;
        foreach (var pair in increases)
        {
            any |= pair.Value > 0;
        }
        if (!any)
        {
            return null;
        }
        var sequence = Tweens.Sequence();
        if (_petStatGroup.Exists())
        {
            sequence.Append(FadeGroup(_petStatGroup, 1f, 0.25f));
            if (_petStatGroup.Entity.GetComponent<UiRect>() is { } rect)
            {
                var to = new System.Numerics.Vector2(rect.AnchoredPosition.X, 10f);
                sequence.Join(Tweens.To(rect, static r => ((UiRect)r).AnchoredPosition, static (r, v) => ((UiRect)r).AnchoredPosition = v, to, 0.25f));
            }
        }
        if (_starburstImage.Exists())
        {
            sequence.Join(Tweens.To(_starburstImage, static i => ((UiImage)i).Color.A, static (i, a) => ((UiImage)i).Color = ((UiImage)i).Color.WithAlpha(a), 0f, 0.25f));
        }
        sequence.AppendInterval(0.5f);
        var rows = new[] { _statItemA, _statItemB, _statItemC };
        for (var i = 0; i < increases.Count && i < rows.Length; i++)
        {
            if (increases[i].Value <= 0 || !rows[i].Exists())
            {
                continue;
            }
            var row = rows[i]!;
            var pair = increases[i];
            sequence.AppendCallback(() => row.OrNull()?.Text = StatLine(pair.Key, pair.Key.StatLevel, pair.Value));
            sequence.Append(row.Transform.TweenScale(1.15f, 0.2f).SetLoops(2, LoopMode.Yoyo));
            sequence.AppendInterval(0.5f);
        }
        return sequence;
    }

    /// <summary>Shows each row's stat at the level it had before this run.</summary>
    public void RefreshPetStatItems(List<KeyValuePair<PetStat, int>> inIncreases)
    {
        var rows = new[] { _statItemA, _statItemB, _statItemC };
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (!row.Exists())
            {
                continue;
            }
            row.Entity.SetActive(i < inIncreases.Count);
            if (i < inIncreases.Count)
            {
                var pair = inIncreases[i];
                row.Text = StatLine(pair.Key, pair.Key.StatLevel - pair.Value, 0);
            }
        }
    }

    private static string StatLine(PetStat stat, int level, int rise)
    {
        var name = PetStatChartData.GetDefWithDefID(stat.StatDefID, false) is { } def ? LocalizationChartData.GetString(def.LocalizationDefID) : stat.StatDefID;
        var line = name + "  Lv " + level.ToString(CultureInfo.InvariantCulture);
        return rise > 0 ? line + "  (+" + rise.ToString(CultureInfo.InvariantCulture) + ")" : line;
    }
}
