/*
 * Keeps the achievements and the daily mission, and turns them into save text and back. Progress
 * and reward flags travel as separate texts, which are matched by position for the achievements,
 * so both have to be written from the same list state. Loading restores what it can read and then
 * runs a verify step, which brings the result in line with the catalog. Achievements and missions
 * that are replaced or dropped are disposed first.
 */
using System.Globalization;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    /// <summary>The list row naming every achievement, in the order they are kept.</summary>
    public const string AchievementsListId = ListDefDefines.ACHIEVEMENTS;

    /// <summary>
    /// The order matters: item i of the progress text belongs to item i of the reward text.
    /// </summary>
    private readonly List<Achievement> _achievements = new();
    private Mission? _mission;

    public IReadOnlyList<Achievement> Achievements => _achievements;

    public Mission? Mission => _mission;

    public bool AchievementRewardsAvailable()
    {
        foreach (var achievement in _achievements)
        {
            if (achievement.RewardAAvailable || achievement.RewardBAvailable || achievement.RewardCAvailable)
            {
                return true;
            }
        }
        return false;
    }

    public bool MissionRewardAvailable() => _mission?.RewardIsAvailable ?? false;

    /// <summary>
    /// Makes the held mission today's. A mission whose reward waits to be claimed stays whatever its day,
    /// so a completed goal is never lost to midnight.
    /// </summary>
    public void VerifyLoadedMissions()
    {
        // Without a catalog there are no ids to choose from. A negative index means there is no
        // mission for today, and then a held one goes too unless its reward is waiting.
        var ids = catalog?.MissionIds ?? Array.Empty<string>();
        var index = DailyMissionIndex(ids.Count, Fernloft.Engine.Platform.Calendar.UtcNow);
        var todays = index >= 0 ? ids[index] : null;
        if (_mission is not null && !_mission.RewardIsAvailable && !string.Equals(_mission.MissionDefID, todays, StringComparison.Ordinal))
        {
            _mission.Dispose();
            _mission = null;
        }
        if (_mission is null && todays is not null)
        {
            _mission = new Mission(todays);
        }
    }

    /// <summary>
    /// Reads items of the form id:a:b:c, joined by commas, replacing the list held so far. Empty
    /// text is valid: the verify step at the end then adds the listed achievements as new ones.
    /// </summary>
    private void LoadAchievements(string? progressText, string? rewardText)
    {
        foreach (var achievement in _achievements)
        {
            achievement.Dispose();
        }
        _achievements.Clear();
        if (!string.IsNullOrEmpty(progressText))
        {
            var items = progressText.Split(',');
            var rewards = string.IsNullOrEmpty(rewardText) ? Array.Empty<string>() : rewardText.Split(',');
            // Flags are used only if both texts have the same number of items. With two
            // achievements and one flag item, neither gets flags, since a shifted match could mark
            // the wrong reward.
            var useRewards = rewards.Length == items.Length;
            for (var i = 0; i < items.Length; i++)
            {
                var fields = items[i].Split(':');
                // Skips short items, ids the catalog does not know and repeated ids, so the first
                // of two duplicates wins. The index i still counts skipped items, which keeps the
                // flags aligned.
                if (fields.Length < 4 || Contains(fields[0]) || !(catalog?.AchievementExists(fields[0]) ?? true))
                {
                    continue;
                }
                var achievement = new Achievement(fields[0]);
                // An item with more than four fields keeps its place in the list, but its progress
                // is not read.
                if (fields.Length == 4)
                {
                    RestoreAchievement(achievement, fields, useRewards ? rewards[i].Split(':') : null, items[i]);
                }
                _achievements.Add(achievement);
            }
        }
        VerifyLoadedAchievements();
    }

    /// <summary>The list ends holding exactly the listed achievements: loaded ones in saved order, then new ones.</summary>
    private void VerifyLoadedAchievements()
    {
        var listed = catalog?.AchievementIds ?? Array.Empty<string>();
        foreach (var id in listed)
        {
            if (!Contains(id))
            {
                _achievements.Add(new Achievement(id));
            }
        }
        // Runs backwards, because RemoveAt shifts later entries down and a forward loop would step
        // over the next one.
        for (var i = _achievements.Count - 1; i >= 0; i--)
        {
            if (!Listed(listed, _achievements[i].AchievementDefID))
            {
                _achievements[i].Dispose();
                _achievements.RemoveAt(i);
            }
        }
    }

    private static void RestoreAchievement(Achievement achievement, string[] fields, string[]? flags, string item)
    {
        // The three numbers are parsed before anything is applied, so one bad field leaves the
        // achievement as newly made rather than half restored.
        if (!TryInt(fields[1], out var a) || !TryInt(fields[2], out var b) || !TryInt(fields[3], out var c))
        {
            Dbg.Report($"An achievement item with unreadable progress '{item}' starts afresh.");
            return;
        }
        // Missing or unreadable flags do not cost the progress; the overload without flags takes
        // over.
        if (flags is { Length: >= 3 } && bool.TryParse(flags[0], out var ra) && bool.TryParse(flags[1], out var rb) && bool.TryParse(flags[2], out var rc))
        {
            achievement.SetProgress(a, b, c, ra, rb, rc);
            return;
        }
        achievement.SetProgress(a, b, c);
    }

    private void LoadMission(string? progressText, string? rewardText)
    {
        var fields = string.IsNullOrEmpty(progressText) ? Array.Empty<string>() : progressText.Split(':');
        if (fields.Length >= 4 && (catalog?.MissionExists(fields[0]) ?? true))
        {
            // Null means the save holds no reward text, which SetProgress receives as distinct
            // from false. Text that is present but unreadable counts as false.
            bool? claimed = null;
            if (!string.IsNullOrEmpty(rewardText))
            {
                claimed = bool.TryParse(rewardText, out var flag) && flag;
            }
            if (TryInt(fields[1], out var a) && TryInt(fields[2], out var b) && TryInt(fields[3], out var c))
            {
                var mission = new Mission(fields[0]);
                mission.SetProgress(a, b, c, claimed);
                // The held mission is disposed only once the new one has been read, so unreadable
                // text leaves it in place.
                _mission?.Dispose();
                _mission = mission;
            }
            else
            {
                Dbg.Report($"Skipped a daily mission with unreadable progress '{progressText}'.");
            }
        }
        // Runs even when nothing was loaded, so today's mission is made for an empty save and
        // replaces an outdated one.
        VerifyLoadedMissions();
    }

    private string AchievementsToString()
    {
        var parts = new string[_achievements.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = _achievements[i].ToSaveString();
        }
        return string.Join(',', parts);
    }

    /// <summary>
    /// Must walk the list in the same order as AchievementsToString, as LoadAchievements pairs the
    /// two texts by index.
    /// </summary>
    private string AchievementsRewardDataToString()
    {
        var parts = new string[_achievements.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = _achievements[i].ToRewardDataSaveString();
        }
        return string.Join(',', parts);
    }

    private string MissionToString() => _mission?.ToSaveString() ?? "";

    /// <summary>
    /// No mission gives empty text, which LoadMission reads back as null; the two words are ones
    /// bool.TryParse accepts.
    /// </summary>
    private string MissionRewardDataToString() => _mission is null ? "" : (_mission.RewardClaimed ? "True" : "False");

    private bool Contains(string id)
    {
        foreach (var achievement in _achievements)
        {
            if (string.Equals(achievement.AchievementDefID, id, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Listed(IReadOnlyList<string> ids, string id)
    {
        foreach (var listed in ids)
        {
            if (string.Equals(listed, id, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The invariant culture keeps the save readable whatever the device's language; empty text or
    /// a number beyond the int range answers false instead of throwing.
    /// </summary>
    private static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
