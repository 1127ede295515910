/*
 * Both overloads end in one lookup under "hero_skill"; the mold one only passes on its subtype, so
 * a null mold is looked up with a null subtype.
 */
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "hero_skill" things, from their client documents.</summary>
public static class HeroSkillClientExtensions
{
    public static string? GetHeroSkillDescription(string? subtype) => ClientDescriptionLookup.GetDescription("hero_skill", subtype);

    public static string? GetHeroSkillDescription(this HeroSkillMold? mold) => GetHeroSkillDescription(mold?.subtype);
}
