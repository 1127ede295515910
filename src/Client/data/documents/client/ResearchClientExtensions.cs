/*
 * Serves two document types through one lookup: topics are sought under "research" and categories
 * under "research_category", so a subtype must go to the method of its own type. A null mold is
 * looked up with a null subtype.
 */
using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of research topics and research categories, from their client documents.</summary>
public static class ResearchClientExtensions
{
    public static string? GetResearchDescription(string? subtype) => ClientDescriptionLookup.GetDescription("research", subtype);

    public static string? GetResearchDescription(this ResearchMold? mold) => GetResearchDescription(mold?.subtype);

    public static string? GetResearchCategoryDescription(string? subtype) => ClientDescriptionLookup.GetDescription("research_category", subtype);

    public static string? GetResearchCategoryDescription(this ResearchCategoryMold? mold) => GetResearchCategoryDescription(mold?.subtype);
}
