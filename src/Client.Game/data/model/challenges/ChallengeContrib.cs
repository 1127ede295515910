using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The points one player has earned towards one challenge.</summary>
public class ChallengeContrib : GameData
{
    public const string ContribType = "challenge_contrib";

    public ChallengeContrib(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ChallengeContrib(ChallengeContribMold mold)
        : base(mold)
    {
        Challenge = mold.challenge;
        Owner = mold.owner;
        Points = mold.points;
        PositionPoints = mold.position_points;
        CoreLevel = mold.core_level;
        PointSource = (ChallengePoint)mold.point_source;
        EndTime = mold.end_ts;
        RequireAlliance = mold.require_alliance;
        Position = mold.position;
        PositionTime = mold.position_ts;
        ClaimedPosition = mold.claimed_position;
        ClaimedTier = mold.claimed_tier;
        PointsTime = mold.points_ts;
    }

    /// <summary>The challenge's uid.</summary>
    public long Challenge { get; set; }

    public long Owner { get; set; }

    public long Points { get; set; }

    public long PositionPoints { get; set; }

    public int CoreLevel { get; set; }

    public ChallengePoint PointSource { get; set; }

    public long EndTime { get; set; }

    public bool RequireAlliance { get; set; }

    public int Position { get; set; }

    public long PositionTime { get; set; }

    public bool ClaimedPosition { get; set; }

    public int ClaimedTier { get; set; }

    public long PointsTime { get; set; }

    public static explicit operator ChallengeContrib?(ChallengeContribMold? mold) => mold == null ? null : new ChallengeContrib(mold);

    /// <summary>A contribution without points yet of the player to the challenge, which counts what the challenge counts until it ends.</summary>
    public static ChallengeContrib Create(IPlayer player, Challenge challenge) => new(ContribType, ContribType)
    {
        Challenge = challenge.UniqueId,
        PointSource = challenge.PointSource,
        EndTime = challenge.EndTime,
        RequireAlliance = challenge.RequireAlliance,
        Owner = player.GetUniqueId(),
        CoreLevel = player.GetHomeLevel(),
        Position = -1,
        PositionTime = -1,
        ClaimedTier = -1,
    };

    /// <summary>Whether the contribution still counts points.</summary>
    public bool IsActive() => TimerManager.GetServerTimeSeconds() < EndTime;

    /// <summary>Adds the points while the contribution runs; from its end on nothing is added.</summary>
    public void AddPoints(long points)
    {
        if (TimerManager.GetServerTimeSeconds() < EndTime)
        {
            Points += points;
        }
    }
}
