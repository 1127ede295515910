/*
 * Adds a settable name, read once from the mold, to the base data of a hero skill category.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The runtime form of a "hero_skill_category" document.</summary>
public class HeroSkillCategory : GameData
{
    public HeroSkillCategory(HeroSkillCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    /// <summary>
    /// Lets an optional mold be cast without a null check first.
    /// </summary>
    public static explicit operator HeroSkillCategory?(HeroSkillCategoryMold? mold) => mold == null ? null : new HeroSkillCategory(mold);
}
