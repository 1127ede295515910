/*
 * Supplies empty category documents and converts filled ones to ResearchCategory.
 */
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Documents.Researches;

/// <summary>Makes "research_category" documents and turns them into <see cref="ResearchCategory"/> objects.</summary>
public class ResearchCategoryMoldCreator : MoldCreator<ResearchCategoryMold>
{
    public ResearchCategoryMoldCreator()
        : base("research_category")
    {
    }

    public override ResearchCategoryMold Create() => new();

    /// <summary>
    /// Null passes the inner cast; a document of another type makes it throw InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (ResearchCategory?)(ResearchCategoryMold?)mold;
}
