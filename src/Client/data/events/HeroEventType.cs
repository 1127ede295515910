namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a hero in a structure, or to a hero executed or revived.</summary>
public enum HeroEventType
{
    Stationed = 1,
    Deployed = 2,
    Released = 3,
    Executed = 5,
    Died = 6,
    Revived = 7,
    ImprisonedEnemyHero = 9,
    LevelUp = 14,
}
