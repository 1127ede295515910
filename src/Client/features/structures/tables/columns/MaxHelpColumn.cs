using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The helpers a level lets answer one help request.</summary>
public sealed class MaxHelpColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_help_request_maximum_helpers");

    public override string? GetText(StructureMold mold, int level) => Grouped((long)Value(mold, level, "help_request_maximum_helpers"));
}
