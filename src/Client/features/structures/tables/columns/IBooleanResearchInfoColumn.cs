using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A yes/no column over a research document's levels, level 1 first.</summary>
public interface IBooleanResearchInfoColumn : IInfoColumn
{
    bool GetRow(ResearchMold mold, int rowIndex);

    List<bool> GetRows(ResearchMold mold);
}
