using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>One realm's points in a contest between realms, with its point history.</summary>
public class AssignedRealm : GameData
{
    // The history holds one value a minute; the value of an hour ago exists once 61 values are there.
    private const int HourOfHistoryCommas = 59;

    private readonly long cachedLastHourValue;

    public AssignedRealm(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public AssignedRealm(AssignedRealmMold mold)
        : base(mold)
    {
        Realm = mold.realm;
        Points = mold.points;
        PointHistory = mold.point_history;
        cachedLastHourValue = ReadPreviousHour(PointHistory);
    }

    /// <summary>Realm uid.</summary>
    public long Realm { get; set; }

    public long Points { get; set; }

    /// <summary>The realm's points over time, decimal numbers separated by commas, oldest first.</summary>
    public string? PointHistory { get; set; }

    public static explicit operator AssignedRealm?(AssignedRealmMold? mold) => mold == null ? null : new AssignedRealm(mold);

    public long GetPointsPreviousHour() => cachedLastHourValue;

    /// <summary>The single leader by points: strictly more points take the lead, a tie at the top or no realms gives none.</summary>
    public static AssignedRealm? GetTopRealm(IReadOnlyList<AssignedRealm> realms)
    {
        AssignedRealm? leader = null;
        var tied = false;
        foreach (var realm in realms)
        {
            if (leader == null || realm.Points > leader.Points)
            {
                leader = realm;
                tied = false;
            }
            else if (realm.Points == leader.Points)
            {
                tied = true;
            }
        }

        return tied ? null : leader;
    }

    private static long ReadPreviousHour(string? history)
    {
        if (string.IsNullOrEmpty(history) || history.Count(c => c == ',') <= HourOfHistoryCommas)
        {
            return 0;
        }

        var last = history[(history.LastIndexOf(',') + 1)..];
        return long.TryParse(last, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
