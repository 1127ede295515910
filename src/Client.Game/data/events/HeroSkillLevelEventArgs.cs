using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>The server accepted skill points spent on one of the hero's skills.</summary>
public class HeroSkillLevelEventArgs : HeroEventArgs
{
    public HeroSkillLevelEventArgs(Hero hero, HeroSkillCategoryType category, string? skillSubtype, int points)
        : base(hero, HeroEventType.SkillPointsAdd)
    {
        this.category = category;
        this.skillSubtype = skillSubtype;
        this.points = points;
    }

    public readonly HeroSkillCategoryType category;

    public readonly string? skillSubtype;

    public readonly int points;
}
