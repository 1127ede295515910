using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Challenge rules shared by the model and the views.</summary>
public static class SharedChallengeUtils
{
    /// <summary>How much a point of that source weighs in a mega challenge; 0 for the sources a mega challenge does not count.</summary>
    public static long GetMegaChallengePointMultiplier(ChallengePoint source) => source switch
    {
        ChallengePoint.GainCurrencies => 4,
        ChallengePoint.GainPower => 40,
        ChallengePoint.SpinCurrency => 120,
        ChallengePoint.HeroXp => 30,
        ChallengePoint.KillLocationUnits => 5,
        ChallengePoint.DamageCities => 400,
        ChallengePoint.DestroyCities => 300000,
        ChallengePoint.KillPlayerUnits => 6,
        ChallengePoint.CollectMissions => 200,
        ChallengePoint.HuntLocation => 3000,
        ChallengePoint.HeroExecute => 80000,
        _ => 0,
    };
}
