using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>A timed competition: which points it counts, for whom, and which subtypes count extra while it runs.</summary>
public class Challenge : GameData
{
    private readonly List<ActiveSubtype> activeSubtypes;

    public Challenge(ChallengeMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        StartTs = mold.start_ts;
        EndTs = mold.end_ts;
        PointSource = (ChallengePoint)mold.point_source;
        RequireAlliance = mold.require_alliance;
        TargetRace = mold.target_race;
        activeSubtypes = new List<ActiveSubtype>(mold.active_subtypes?.Length ?? 0);
        CopyArrayToList(mold.active_subtypes, activeSubtypes);
        Group = mold.group;
        CopyArrayToList(mold.brackets, Brackets);
    }

    /// <summary>The kind of challenge (flash challenges number their tiers from 3).</summary>
    public int Group { get; set; }

    /// <summary>The brackets by home level, each with its tiers.</summary>
    public List<ChallengeBracket> Brackets { get; } = [];

    public long Uid { get; set; }

    public string? Name { get; set; }

    public long StartTs { get; set; }

    public long EndTs { get; set; }

    public ChallengePoint PointSource { get; set; }

    public bool RequireAlliance { get; set; }

    /// <summary>The race whose kills count; none when every race counts.</summary>
    public string? TargetRace { get; set; }

    public static explicit operator Challenge?(ChallengeMold? mold) => mold == null ? null : new Challenge(mold);

    /// <summary>The challenge runs at this server second: from its start, up to but not at its end.</summary>
    public bool IsActive()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return StartTs <= now && now < EndTs;
    }

    /// <summary>The entry that counts that subtype now, by the seconds since the challenge began; none when it does not count.</summary>
    public ActiveSubtype? GetActiveSubtype(string? subtype)
    {
        var seconds = TimerManager.GetServerTimeSeconds() - StartTs;
        return activeSubtypes.Find(entry => string.Equals(entry.TargetSubtype, subtype, StringComparison.Ordinal) && entry.IsActive(seconds));
    }

    public bool IsActiveSubtype(string? subtype) => GetActiveSubtype(subtype) != null;

    public List<ActiveSubtype> GetActiveSubtypes() => activeSubtypes;
}
