/*
 * Adds no data of its own: the constructor only passes the hero skill level's mold on to the base
 * class.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The runtime form of a "hero_skill_level" document.</summary>
public class HeroSkillLevel : GameData
{
    public HeroSkillLevel(HeroSkillLevelMold mold)
        : base(mold)
    {
    }

    public static explicit operator HeroSkillLevel?(HeroSkillLevelMold? mold) => mold == null ? null : new HeroSkillLevel(mold);
}
