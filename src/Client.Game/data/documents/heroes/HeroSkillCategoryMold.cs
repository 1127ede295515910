/*
 * Holds the name of a hero skill group, read from a "hero_skill_category" document. HeroSkillMold
 * keeps one as its category and hands it out as an ICategory.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>A group of hero skills.</summary>
public class HeroSkillCategoryMold : JsonGameMold, INameable, ICategory
{
    /// <summary>
    /// Null until the "name" key has been parsed.
    /// </summary>
    public string? name;

    public HeroSkillCategoryMold()
        : base("hero_skill_category")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
        }
    }

    public override HeroSkillCategoryMold CloneNew() => new();

    public string? GetName() => name;
}
