/*
 * Shows each row's own level number and reads nothing from the mold, so row 0, which asks for
 * level 1, reads 1.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The level's own number.</summary>
public sealed class IndexColumn : TextStructureInfoColumn
{
    public const string levelHeader = "level_text";

    public override string? GetHeaderText() => Script(levelHeader);

    public override string? GetText(StructureMold mold, int level) => Zorvikar.Client.Ui.Presentation.Text.TextUtils.ToString(level);
}
