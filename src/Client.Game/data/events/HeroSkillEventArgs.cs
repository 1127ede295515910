using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A point spent on a hero skill, or the skills reset.</summary>
public class HeroSkillEventArgs : EventArgs
{
    public HeroSkillEventArgs(HeroSkill? heroSkill, HeroSkillEventType eventType)
    {
        this.heroSkill = heroSkill;
        this.eventType = eventType;
    }

    /// <summary>None when the event concerns every skill, as a reset does.</summary>
    public readonly HeroSkill? heroSkill;

    public readonly HeroSkillEventType eventType;
}
