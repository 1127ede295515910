using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Challenge rules shared by the model and the views.</summary>
public static partial class SharedChallengeUtils
{
    /// <summary>The sources that count as gaining currencies.</summary>
    public static readonly IReadOnlyList<ChallengePoint> GainCurrencySources =
        [ChallengePoint.GainCurrency3, ChallengePoint.GainCurrency4, ChallengePoint.GainCurrency5, ChallengePoint.GainCurrency6, ChallengePoint.GainCurrency7];

    /// <summary>The challenge point a gain of the currency counts as; -1 for a currency no challenge counts.</summary>
    public static int GetChallengePointFromCurrency(string? currencySubtype) => currencySubtype switch
    {
        "currency3" => (int)ChallengePoint.GainCurrency3,
        "currency4" => (int)ChallengePoint.GainCurrency4,
        "currency5" => (int)ChallengePoint.GainCurrency5,
        "currency6" => (int)ChallengePoint.GainCurrency6,
        "currency7" => (int)ChallengePoint.GainCurrency7,
        "currency8" => (int)ChallengePoint.GainCurrency8,
        "currency9" => (int)ChallengePoint.GainCurrency9,
        "currency10" => (int)ChallengePoint.GainCurrency10,
        "currency11" => (int)ChallengePoint.GainCurrency11,
        "currency12" => (int)ChallengePoint.GainCurrency12,
        "currency13" => (int)ChallengePoint.GainCurrency13,
        "currency14" => (int)ChallengePoint.GainCurrency14,
        _ => -1,
    };

    public static bool IsGainCurrenciesChallengePoint(ChallengePoint challengePoint)
    {
        for (var i = 0; i < GainCurrencySources.Count; i++)
        {
            if (GainCurrencySources[i] == challengePoint)
            {
                return true;
            }
        }

        return false;
    }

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
