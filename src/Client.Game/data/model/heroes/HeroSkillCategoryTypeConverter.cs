/*
 * Maps the enum to category subtype strings and back; both switches use the same two constants, so
 * each direction undoes the other.
 */
namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>Between the kinds of hero skill and the subtypes of their category documents.</summary>
public static class HeroSkillCategoryTypeConverter
{
    public const string GeneralCategory = "category1";

    public const string VanquishCategory = "category2";

    /// <summary>
    /// A cast such as (HeroSkillCategoryType)2 compiles but matches no named arm, so it throws.
    /// </summary>
    public static string Get(HeroSkillCategoryType type) => type switch
    {
        HeroSkillCategoryType.General => GeneralCategory,
        HeroSkillCategoryType.Vanquish => VanquishCategory,
        _ => throw new ArgumentException("Hero skill category type [" + type + "] is not mapped to a category subtype!", nameof(type)),
    };

    /// <summary>
    /// Matching is exact, case included: "Category1" throws, and so does null, through the last
    /// arm.
    /// </summary>
    public static HeroSkillCategoryType Get(string? subtype) => subtype switch
    {
        GeneralCategory => HeroSkillCategoryType.General,
        VanquishCategory => HeroSkillCategoryType.Vanquish,
        _ => throw new ArgumentException("Hero skill category subtype [" + subtype + "] is not mapped to a category!", nameof(subtype)),
    };
}
