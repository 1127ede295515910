using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A text column over a research document's levels, level 1 first.</summary>
public interface ITextResearchInfoColumn : IInfoColumn
{
    string? GetRow(ResearchMold mold, int rowIndex);

    List<string?> GetRows(ResearchMold mold);
}
