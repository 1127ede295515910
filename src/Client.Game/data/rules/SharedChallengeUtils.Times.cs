using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// The lengths and ages of challenges as the challenge cards show them, their order in the event views,
// and the two configuration values of the challenge panels.
public static partial class SharedChallengeUtils
{
    public const int DefaultRewardsExpireSeconds = 604800;

    public const int DefaultMaxToplistEntries = 100;

    private const string ChallengesSection = "challenges";

    public static int GetChallengeDuration(Challenge challenge) => (int)((challenge.EndTs - challenge.StartTs) / 3600);

    public static int GetChallengeDurationDays(Challenge challenge) => GetChallengeDuration(challenge) / 24;

    /// <summary>How long ago the time was, in its largest whole unit: minutes, hours, days or weeks.</summary>
    public static string GetTimeSince(long timeInPast)
    {
        var span = TimerManager.GetServerTimeSeconds() - timeInPast;
        var days = span / 86400;
        var hours = span % 86400 / 3600;
        var minutes = span % 3600 / 60;
        if (days == 0 && hours == 0)
        {
            return Text(minutes, "minutes_short");
        }

        if (days == 0)
        {
            return Text(hours, "hours_short");
        }

        return days < 7 ? Text(days, "days_short") : Text(days / 7, "weeks_short");
    }

    /// <summary>The activity windows with a start or an end not seen before, in order.</summary>
    public static List<ActiveSubtype>? GetUniqueActiveSubtypeTimes(List<ActiveSubtype>? activeSubtypes)
    {
        if (activeSubtypes == null || activeSubtypes.Count == 0)
        {
            return null;
        }

        var starts = new HashSet<long>();
        var ends = new HashSet<long>();
        var kept = new List<ActiveSubtype>();
        foreach (var window in activeSubtypes)
        {
            // Both sets are told of the window, so a new start and a new end are both remembered.
            if (starts.Add(window.StartSeconds) | ends.Add(window.EndSeconds))
            {
                kept.Add(window);
            }
        }

        return kept;
    }

    /// <summary>Orders running challenges by time left, or coming ones by time to start; equal keys keep their order.</summary>
    public static List<Challenge> OrderChallenges(List<Challenge> orderedChallengeList, bool isCurrent)
    {
        var now = TimerManager.GetServerTimeSeconds();
        long Key(Challenge challenge) => (isCurrent ? challenge.EndTs : challenge.StartTs) - now;
        for (var i = 1; i < orderedChallengeList.Count; i++)
        {
            var current = orderedChallengeList[i];
            var j = i - 1;
            while (j >= 0 && Key(current) < Key(orderedChallengeList[j]))
            {
                orderedChallengeList[j + 1] = orderedChallengeList[j];
                j--;
            }

            orderedChallengeList[j + 1] = current;
        }

        return orderedChallengeList;
    }

    public static int GetChallengeRewardsExpireTime() =>
        SharedPlayerUtils.Read(c => c.GetInteger(ChallengesSection, "time_to_collect", DefaultRewardsExpireSeconds), DefaultRewardsExpireSeconds, DefaultRewardsExpireSeconds);

    public static int GetMaxToplistEntries() =>
        SharedPlayerUtils.Read(c => c.GetInteger("toplist_entries", DefaultMaxToplistEntries), DefaultMaxToplistEntries, DefaultMaxToplistEntries);

    private static string Text(long number, string key) =>
        number.ToString(CultureInfo.InvariantCulture) + (LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty);
}
