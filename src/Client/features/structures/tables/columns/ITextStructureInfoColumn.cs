using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A text column over a structure document's levels, level 1 first.</summary>
public interface ITextStructureInfoColumn : IInfoColumn
{
    string? GetRow(StructureMold mold, int rowIndex);

    List<string?> GetRows(StructureMold mold);
}
