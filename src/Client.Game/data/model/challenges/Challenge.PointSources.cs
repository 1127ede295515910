using System.Collections.Frozen;

namespace Zorvikar.Client.Data.Model.Challenges;

// The point-source tables the challenge rules read.
public partial class Challenge
{
    /// <summary>The sources that feed a Mega contribution; points from any other source do not count for one.</summary>
    public static readonly IReadOnlyList<ChallengePoint> MegaPointSources =
    [
        ChallengePoint.GainCurrencies, ChallengePoint.GainPower, ChallengePoint.SpinCurrency, ChallengePoint.HeroXp,
        ChallengePoint.KillLocationUnits, ChallengePoint.DamageCities, ChallengePoint.DestroyCities, ChallengePoint.KillPlayerUnits,
        ChallengePoint.CollectMissions, ChallengePoint.HuntLocation, ChallengePoint.HeroExecute,
    ];

    /// <summary>How many Mega points one point of a source is worth.</summary>
    public static readonly FrozenDictionary<ChallengePoint, int> MegaPointMultiplier = new Dictionary<ChallengePoint, int>
    {
        [ChallengePoint.GainCurrencies] = 4,
        [ChallengePoint.GainPower] = 40,
        [ChallengePoint.SpinCurrency] = 120,
        [ChallengePoint.HeroXp] = 30,
        [ChallengePoint.KillLocationUnits] = 5,
        [ChallengePoint.DamageCities] = 400,
        [ChallengePoint.DestroyCities] = 300000,
        [ChallengePoint.KillPlayerUnits] = 6,
        [ChallengePoint.CollectMissions] = 200,
        [ChallengePoint.HuntLocation] = 3000,
        [ChallengePoint.HeroExecute] = 80000,
    }.ToFrozenDictionary();

    /// <summary>The sources that count as gaining currencies.</summary>
    public static readonly IReadOnlyList<ChallengePoint> GainCurrencySources =
        [ChallengePoint.GainCurrency3, ChallengePoint.GainCurrency4, ChallengePoint.GainCurrency5, ChallengePoint.GainCurrency6, ChallengePoint.GainCurrency7];
}
