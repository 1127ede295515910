/*
 * Copies one hero level's experience requirement, skill points, tier, power and revive time from
 * its mold, without checking or combining them.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The runtime form of a "hero_level" document.</summary>
public class HeroLevel : GameData
{
    public HeroLevel(HeroLevelMold mold)
        : base(mold)
    {
        XpRequired = mold.xp_required;
        SkillPoints = mold.skill_points;
        ZuvoravSkillPoints = mold.zuvorav_skill_points;
        Tier = mold.tier;
        Power = mold.power;
        ReviveSeconds = mold.revive_seconds;
    }

    /// <summary>
    /// A long like Hero.Xp, so the two compare without a cast.
    /// </summary>
    public long XpRequired { get; set; }

    public int SkillPoints { get; set; }

    public int ZuvoravSkillPoints { get; set; }

    public int Tier { get; set; }

    public int Power { get; set; }

    public int ReviveSeconds { get; set; }

    /// <summary>
    /// Null stays null; any other mold gives a new object on each cast.
    /// </summary>
    public static explicit operator HeroLevel?(HeroLevelMold? mold) => mold == null ? null : new HeroLevel(mold);
}
