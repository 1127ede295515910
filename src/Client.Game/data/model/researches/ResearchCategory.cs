/*
 * Gives a research category document its runtime form, which Research gets by casting, with null
 * for a missing category. The name is copied at construction, while the description is looked up
 * by subtype on every call.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Data.Model.Researches;

/// <summary>A tab of the research tree.</summary>
public class ResearchCategory : GameData, INameable, IDescription, ICategory
{
    public ResearchCategory(ResearchCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator ResearchCategory?(ResearchCategoryMold? mold) => mold == null ? null : new ResearchCategory(mold);

    public string? GetName() => Name;

    public string? GetDescription() => ResearchClientExtensions.GetResearchCategoryDescription(subtype);
}
