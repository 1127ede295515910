/*
 * Supplies blank HeroSkillCategoryMold instances and converts filled ones into their model
 * objects.
 */
using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>Makes "hero_skill_category" documents and turns them into <see cref="HeroSkillCategory"/> objects.</summary>
public class HeroSkillCategoryMoldCreator : MoldCreator<HeroSkillCategoryMold>
{
    public HeroSkillCategoryMoldCreator()
        : base("hero_skill_category")
    {
    }

    public override HeroSkillCategoryMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for a different mold type but lets null through;
    /// the outer one yields the model.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (HeroSkillCategory?)(HeroSkillCategoryMold?)mold;
}
