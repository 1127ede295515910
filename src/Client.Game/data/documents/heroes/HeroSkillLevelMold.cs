/*
 * Describes one level of a hero skill through two lists, both parsed with this document's isMold
 * flag. No level number is stored: the position in HeroSkillMold.levels gives it, so reordering
 * that array changes what each entry means.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>One level of a hero skill: requirements and stats.</summary>
public class HeroSkillLevelMold : JsonGameMold
{
    /// <summary>
    /// Null when the key was absent, and single entries may be null too.
    /// </summary>
    public RequirementMold?[]? requirements;

    public StatMold?[]? stats;

    public HeroSkillLevelMold()
        : base("hero_skill_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override HeroSkillLevelMold CloneNew() => new();
}
