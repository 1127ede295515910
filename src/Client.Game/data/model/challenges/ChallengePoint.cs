namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>What earned challenge points; a contribution counts the points of one source.</summary>
public enum ChallengePoint
{
    GainCurrencies = 0,
    GainCurrency3 = 1,
    GainCurrency4 = 2,
    GainCurrency5 = 3,
    GainCurrency6 = 4,
    GainCurrency7 = 5,
    GainPower = 6,
    GainPowerResearch = 7,
    GainPowerUnits = 8,
    SpinCurrency = 9,
    HeroXp = 10,
    KillLocationUnits = 11,
    StealCurrencies = 12,
    DamageCities = 13,
    DestroyCities = 14,
    KillPlayerUnits = 15,
    CollectMissions = 16,
    HuntLocation = 17,
    HeroExecute = 18,
    EmpireCities = 19,
    HoldCapturable = 20,
    HuntDamage = 21,
    HoldCapturablePrimary = 22,
    KillPlayerUnitsPrimary = 23,
    UseBoost = 24,
    SpendPremiumCurrency = 25,
    GainCurrency8 = 26,
    GainCurrency9 = 27,
    GainCurrency10 = 28,
    GainCurrency11 = 29,
    GainCurrency12 = 30,
    GainCurrency13 = 31,
    GainCurrency14 = 32,
    GainCarrierXp = 33,
    CarrierBattleEnemiesDefeated = 34,
    SpendCurrencies = 35,

    /// <summary>A contribution that accepts every source.</summary>
    Mega = 99,

    /// <summary>A contribution that accepts realm-war multipliers.</summary>
    RealmWar = 100,
}
