namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a hero: recruited, renamed, given a new portrait, in a structure, captured, executed, released or revived.</summary>
public enum HeroEventType
{
    Recruited = 0,
    Stationed = 1,
    Deployed = 2,
    AvatarUpdate = 3,
    Rename = 4,
    Executed = 5,
    Died = 6,
    Revived = 7,
    Captured = 8,
    ImprisonedEnemyHero = 9,
    ReleasedEnemyHero = 10,
    ExecutedEnemyHero = 11,
    Released = 12,
    Rescued = 13,
    LevelUp = 14,
    SkillPointsAdd = 15,
}
