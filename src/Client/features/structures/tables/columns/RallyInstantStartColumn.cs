/*
 * Flags the levels at or above a threshold that is fixed when the column is constructed, so a
 * changed setting needs a new column; the mold is not consulted.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Features.Structures;

/// <summary>Whether a rally of a level starts at once: from the level the server names ("rally_go_level") on.</summary>
public sealed class RallyInstantStartColumn : BooleanStructureInfoColumn
{
    public const string rallyInstantHeader = "structure_info_rally_instant_start_header";
    public const string RallyGoLevel = "rally_go_level";

    private readonly int instantLevel;

    /// <summary>
    /// Without a server config the threshold is -1, which lies below level 1, so each row is
    /// flagged.
    /// </summary>
    public RallyInstantStartColumn()
        : this(GameSession.GetCurrentServerConfig()?.GetInteger(RallyGoLevel, -1) ?? -1)
    {
    }

    public RallyInstantStartColumn(int instantLevel) => this.instantLevel = instantLevel;

    public override string? GetHeaderText() => Zorvikar.Client.Core.Language.LanguageContext.GetScriptLanguageEntry(rallyInstantHeader, rallyInstantHeader);

    public override bool IsFlag(StructureMold mold, int level) => level >= instantLevel;
}
