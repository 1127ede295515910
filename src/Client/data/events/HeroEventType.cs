namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a hero in a structure.</summary>
public enum HeroEventType
{
    Died = 6,
    ImprisonedEnemyHero = 9,
    LevelUp = 14,
}
