using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A yes/no column of a structure's level table: a flag per level from 1 to the last.</summary>
public abstract class BooleanStructureInfoColumn : IBooleanStructureInfoColumn
{
    public virtual bool GetRow(StructureMold mold, int rowIndex) => IsFlag(mold, rowIndex + 1);

    public virtual List<bool> GetRows(StructureMold mold) => LevelRows.Of(mold.levels?.Length ?? 0, level => IsFlag(mold, level));

    public abstract string? GetHeaderText();

    public abstract bool IsFlag(StructureMold mold, int level);
}
