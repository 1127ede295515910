using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>
/// A timed competition: which activity earns its points, who takes part, its brackets of milestone tiers, the
/// position bonuses of its leaderboard, and the windows in which some subtypes count extra.
/// </summary>
public partial class Challenge : GameData, IDescription
{
    private readonly List<ChallengeRealm> challengeRealms;
    private readonly List<ChallengeBracket> brackets;
    private readonly List<ChallengePositionBonus> positionBonuses;
    private readonly List<Purchase> purchases;
    private readonly List<ActiveSubtype> activeSubtypes;

    public Challenge(string type, string? subtype)
        : base(type, subtype)
    {
        challengeRealms = [];
        brackets = [];
        positionBonuses = [];
        purchases = [];
        activeSubtypes = [];
    }

    public Challenge(ChallengeMold mold)
        : base(mold)
    {
        UniqueId = mold.uid;
        Name = mold.name;
        ShortName = mold.short_name;
        StartTime = mold.start_ts;
        EndTime = mold.end_ts;
        Processed = mold.processed;
        RequireAlliance = mold.require_alliance;
        HiddenTopList = mold.hidden_toplist;
        CrossRealm = mold.cross_realm;
        PointSource = (ChallengePoint)mold.point_source;
        Group = (ChallengeGroup)mold.group;
        TargetRace = mold.target_race;
        DoubleRewards = mold.double_rewards;
        RealmWar = mold.realm_war;
        AutoSpawned = mold.auto_spawned;
        Duration = mold.duration;
        LogCapturables = mold.log_capturables;
        TargetChallengePlan = mold.target_challenge_plan;
        NoToplist = mold.no_toplist;
        challengeRealms = new List<ChallengeRealm>(mold.challenge_realms?.Length ?? 0);
        CopyArrayToList(mold.challenge_realms, challengeRealms);
        brackets = new List<ChallengeBracket>(mold.brackets?.Length ?? 0);
        CopyArrayToList(mold.brackets, brackets);
        positionBonuses = new List<ChallengePositionBonus>(mold.position_bonuses?.Length ?? 0);
        CopyArrayToList(mold.position_bonuses, positionBonuses);
        purchases = new List<Purchase>(mold.purchases?.Length ?? 0);
        CopyArrayToList(mold.purchases, purchases);
        activeSubtypes = new List<ActiveSubtype>(mold.active_subtypes?.Length ?? 0);
        CopyArrayToList(mold.active_subtypes, activeSubtypes);
    }

    public long UniqueId { get; set; }

    public string? Name { get; set; }

    public string? ShortName { get; set; }

    /// <summary>The start, in Unix seconds.</summary>
    public long StartTime { get; set; }

    /// <summary>The end, in Unix seconds; the challenge is over at this second.</summary>
    public long EndTime { get; set; }

    /// <summary>The server has settled the results.</summary>
    public bool Processed { get; set; }

    public bool RequireAlliance { get; set; }

    public bool HiddenTopList { get; set; }

    public bool CrossRealm { get; set; }

    public ChallengePoint PointSource { get; set; }

    public ChallengeGroup Group { get; set; }

    /// <summary>The race points are limited to; none when every race counts.</summary>
    public string? TargetRace { get; set; }

    public bool DoubleRewards { get; set; }

    public bool RealmWar { get; set; }

    public bool AutoSpawned { get; set; }

    /// <summary>The nominal length in seconds.</summary>
    public int Duration { get; set; }

    public bool LogCapturables { get; set; }

    /// <summary>The subtype of the rotation plan the challenge belongs to.</summary>
    public string? TargetChallengePlan { get; set; }

    public bool NoToplist { get; set; }

    /// <summary>The same as <see cref="UniqueId"/>, for the callers that know it by this name.</summary>
    public long Uid
    {
        get => UniqueId;
        set => UniqueId = value;
    }

    /// <summary>The same as <see cref="StartTime"/>.</summary>
    public long StartTs
    {
        get => StartTime;
        set => StartTime = value;
    }

    /// <summary>The same as <see cref="EndTime"/>.</summary>
    public long EndTs
    {
        get => EndTime;
        set => EndTime = value;
    }

    public static explicit operator Challenge?(ChallengeMold? mold) => mold == null ? null : new Challenge(mold);

    /// <summary>The challenge runs at this server second: from its start, up to but not at its end.</summary>
    public bool IsActive()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return StartTime <= now && now < EndTime;
    }

    public bool IsFuture() => TimerManager.GetServerTimeSeconds() < StartTime;

    public bool IsFinished() => TimerManager.GetServerTimeSeconds() >= EndTime;

    /// <summary>The last bracket, in list order, that serves that headquarters level; none when none does.</summary>
    public ChallengeBracket? GetChallengeBracket(int headquartersLevel) =>
        brackets.FindLast(bracket => bracket.MinCoreLevel <= headquartersLevel && headquartersLevel <= bracket.MaxCoreLevel);

    /// <summary>The first bonus that pays that leaderboard position; none when none does.</summary>
    public ChallengePositionBonus? GetChallengePositionBonus(int position) =>
        positionBonuses.Find(bonus => bonus.MinPosition <= position && position <= bonus.MaxPosition);

    public bool HasChallengeRealm(long realmUid) => challengeRealms.Exists(realm => realm.Realm == realmUid);

    public string? GetDescription() => this.GetChallengeDescription();

    public List<ChallengeRealm> GetChallengeRealms() => challengeRealms;

    public List<ChallengeBracket> GetBrackets() => brackets;

    public List<ChallengePositionBonus> GetPositionBonuses() => positionBonuses;

    public List<Purchase> GetPurchases() => purchases;
}
