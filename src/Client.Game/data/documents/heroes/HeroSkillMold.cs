/*
 * Combines the definition of a hero skill with the level a hero has in it. OnParseKey fills the
 * fields from "hero_skill" JSON, building the category and the levels as nested molds. The
 * interface methods then expose those fields, while the description is worked out on request.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>A hero skill: its category, name, the hero's level in it, a source number and its levels.</summary>
public class HeroSkillMold : JsonGameMold, INameable, IDescription, ICategorisable
{
    public HeroSkillCategoryMold? category;

    public string? name;

    public int level;

    public int source;

    /// <summary>
    /// Indexed by level number, starting at level 0: with six entries GetMaxLevel returns 5.
    /// </summary>
    public HeroSkillLevelMold?[]? levels;

    public HeroSkillMold()
        : base("hero_skill")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "category":
                category = value.ParseBaseObject<HeroSkillCategoryMold>(moldManager, isMold);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "source":
                source = value.ReadInt32();
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<HeroSkillLevelMold>(moldManager, isMold);
                break;
        }
    }

    public override HeroSkillMold CloneNew() => new();

    public string? GetName() => name;
    /// <summary>
    /// Null until "category" has been parsed.
    /// </summary>
    public ICategory? GetCategory() => category;

    /// <summary>
    /// Delegates to GetHeroSkillDescription at each call; no text is kept in this object.
    /// </summary>
    public string? GetDescription() => this.GetHeroSkillDescription();

    /// <summary>The highest level number; 0 without levels.</summary>
    public int GetMaxLevel() => levels == null ? 0 : levels.Length - 1;
}
