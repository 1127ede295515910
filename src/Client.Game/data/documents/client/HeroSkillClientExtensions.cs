/*
 * Finds the translated description of a hero skill, with both object overloads handing their
 * subtype to the string one.
 */
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of hero skills, from their "hero_skill" client documents.</summary>
public static class HeroSkillClientExtensions
{
    public static string? GetHeroSkillDescription(string? subtype) => ClientDescriptionLookup.GetText<HeroSkillClient>(subtype, static client => client.description);

    public static string? GetHeroSkillDescription(this HeroSkill? data) => GetHeroSkillDescription(data?.Subtype);

    /// <summary>
    /// A null document gives a null subtype, so the outcome is left to the lookup.
    /// </summary>
    public static string? GetHeroSkillDescription(this HeroSkillMold? mold) => GetHeroSkillDescription(mold?.subtype);
}
