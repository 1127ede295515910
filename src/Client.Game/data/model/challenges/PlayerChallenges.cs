using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The player's past, running and coming challenges, as the server lists them.</summary>
public class PlayerChallenges : GameData
{
    private readonly List<Challenge> pastChallenges;
    private readonly List<Challenge> activeChallenges;
    private readonly List<Challenge> futureChallenges;

    public PlayerChallenges(string type, string? subtype)
        : base(type, subtype)
    {
        pastChallenges = [];
        activeChallenges = [];
        futureChallenges = [];
    }

    public PlayerChallenges(PlayerChallengesMold mold)
        : base(mold)
    {
        pastChallenges = new List<Challenge>(mold.past?.Length ?? 0);
        activeChallenges = new List<Challenge>(mold.active?.Length ?? 0);
        futureChallenges = new List<Challenge>(mold.future?.Length ?? 0);
        CopyArrayToList(mold.past, pastChallenges);
        CopyArrayToList(mold.active, activeChallenges);
        CopyArrayToList(mold.future, futureChallenges);
    }

    public List<Challenge> PastChallenges => pastChallenges;

    public List<Challenge> ActiveChallenges => activeChallenges;

    public List<Challenge> FutureChallenges => futureChallenges;

    public static explicit operator PlayerChallenges?(PlayerChallengesMold? mold) => mold == null ? null : new PlayerChallenges(mold);

    /// <summary>The challenge with that uid, the coming ones searched first, then the running, then the past ones.</summary>
    public Challenge? GetChallenge(long challengeUid) =>
        futureChallenges.Find(challenge => challenge.Uid == challengeUid)
        ?? activeChallenges.Find(challenge => challenge.Uid == challengeUid)
        ?? pastChallenges.Find(challenge => challenge.Uid == challengeUid);

    /// <summary>The running challenge with that uid, when its own times say it runs now.</summary>
    public Challenge? GetActiveChallenge(long challengeUid) =>
        activeChallenges.Find(challenge => challenge.Uid == challengeUid && challenge.IsActive());

    public bool IsActiveChallenge(long challengeUid) => GetActiveChallenge(challengeUid) != null;
}
