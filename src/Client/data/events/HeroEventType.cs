namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a hero in a structure.</summary>
public enum HeroEventType
{
    Stationed = 1,
    Deployed = 2,
    Died = 6,
    ImprisonedEnemyHero = 9,
    Executed = 5,
    Revived = 7,
}
