using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Model.Alliances;

// The alliance's standings in the challenges it takes part in.
public partial class Alliance
{
    public ChallengePosition? GetChallengePosition(Challenge challenge) => GetChallengePosition(challenge.Uid);

    public ChallengePosition? GetChallengePosition(long challengeUid) => challengePositions.Find(position => position.Challenge == challengeUid);

    public long GetChallengePoints(Challenge challenge) => GetChallengePoints(challenge.Uid);

    /// <summary>The standing's points; 0 without a standing.</summary>
    public long GetChallengePoints(long challengeUid) => GetChallengePosition(challengeUid)?.Points ?? 0;

    public int GetChallengeRank(Challenge challenge) => GetChallengeRank(challenge.Uid);

    /// <summary>The standing's place; 0 without a standing.</summary>
    public int GetChallengeRank(long challengeUid) => GetChallengePosition(challengeUid)?.Position ?? 0;
}
