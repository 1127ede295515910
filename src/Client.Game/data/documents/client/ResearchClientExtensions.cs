/*
 * Finds description text for research topics and categories. The overloads for runtime objects and
 * molds only take out the subtype and pass it to the string overload, which gives
 * ClientDescriptionLookup the client document type and a lambda that selects the description
 * field.
 */
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of research topics and research categories, from their client documents.</summary>
public static class ResearchClientExtensions
{
    public static string? GetResearchDescription(string? subtype) => ClientDescriptionLookup.GetText<ResearchClient>(subtype, static client => client.description);

    /// <summary>
    /// A null research passes on a null subtype instead of throwing here.
    /// </summary>
    public static string? GetResearchDescription(this Research? data) => GetResearchDescription(data?.Subtype);

    public static string? GetResearchDescription(this ResearchMold? mold) => GetResearchDescription(mold?.subtype);

    public static string? GetResearchCategoryDescription(string? subtype) =>
        ClientDescriptionLookup.GetText<ResearchCategoryClient>(subtype, static client => client.description);

    public static string? GetResearchCategoryDescription(this ResearchCategory? data) => GetResearchCategoryDescription(data?.Subtype);

    public static string? GetResearchCategoryDescription(this ResearchCategoryMold? mold) => GetResearchCategoryDescription(mold?.subtype);
}
