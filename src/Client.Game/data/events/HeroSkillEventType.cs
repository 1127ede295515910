namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a hero's skills.</summary>
public enum HeroSkillEventType
{
    HeroSkillsReset = 0,
    HeroSkillPointSpent = 1,
}
