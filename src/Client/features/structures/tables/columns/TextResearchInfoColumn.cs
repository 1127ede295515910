using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A text column of a research topic's level table: a row per level from 1 to the last.</summary>
public abstract class TextResearchInfoColumn : ITextResearchInfoColumn
{
    public abstract string? GetHeaderText();

    public abstract string? GetText(ResearchMold mold, int level);

    public virtual string? GetRow(ResearchMold mold, int rowIndex) => GetText(mold, rowIndex + 1);

    public virtual List<string?> GetRows(ResearchMold mold) => LevelRows.Of(mold.levels?.Length ?? 0, level => GetText(mold, level));
}
