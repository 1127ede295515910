/*
 * Carries the hero, the skill's category and subtype, and the points gained.
 */
using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Events;

/// <summary>A hero gained skill points in one skill.</summary>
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
    /// <summary>
    /// The amount added by this change, not the skill's resulting total, so adding it to an already
    /// updated level would count it twice.
    /// </summary>
    public readonly int points;
}
