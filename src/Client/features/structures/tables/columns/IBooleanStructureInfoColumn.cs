using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A yes/no column over a structure document's levels, level 1 first.</summary>
public interface IBooleanStructureInfoColumn : IInfoColumn
{
    bool GetRow(StructureMold mold, int rowIndex);

    List<bool> GetRows(StructureMold mold);
}
