/*
 * Copies a hero skill's name, level and source from its mold at construction.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The runtime form of a "hero_skill" document.</summary>
public class HeroSkill : GameData
{
    public HeroSkill(HeroSkillMold mold)
        : base(mold)
    {
        Name = mold.name;
        Level = mold.level;
        Source = mold.source;
    }

    public string? Name { get; set; }

    public int Level { get; set; }

    /// <summary>
    /// Stays the raw number from the mold; unlike March.Intent, it is not cast to an enum here.
    /// </summary>
    public int Source { get; set; }

    public static explicit operator HeroSkill?(HeroSkillMold? mold) => mold == null ? null : new HeroSkill(mold);
}
