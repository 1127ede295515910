using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>A category of hero skills: "category1" for the general skills, "category2" for the second kind.</summary>
public class HeroSkillCategory : GameData, INameable, ICategory
{
    public HeroSkillCategory(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public HeroSkillCategory(HeroSkillCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator HeroSkillCategory?(HeroSkillCategoryMold? mold) => mold == null ? null : new HeroSkillCategory(mold);

    public string? GetName() => Name;
}
