/*
 * Names a research category and holds no list of its researches, so grouping is left to the
 * caller; the name may be null, and null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Data.Model.Researches;

/// <summary>The runtime form of a "research_category" document.</summary>
public class ResearchCategory : GameData
{
    public ResearchCategory(ResearchCategoryMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator ResearchCategory?(ResearchCategoryMold? mold) => mold == null ? null : new ResearchCategory(mold);
}
