using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>A milestone of a bracket: the points it needs and the reward it pays.</summary>
public class ChallengeTier : GameData
{
    // Most tiers are never opened in a session, so their rewards are built on first look.
    private readonly LazyInstance<Reward, RewardMold>? reward;

    public ChallengeTier(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ChallengeTier(ChallengeTierMold mold)
        : base(mold)
    {
        PointsRequired = mold.points_required;
        reward = new LazyInstance<Reward, RewardMold>(mold.reward);
    }

    public long PointsRequired { get; set; }

    /// <summary>The tier's reward, built once; none when the tier pays none.</summary>
    public Reward? Reward => reward?.GetInstance();

    public static explicit operator ChallengeTier?(ChallengeTierMold? mold) => mold == null ? null : new ChallengeTier(mold);
}
