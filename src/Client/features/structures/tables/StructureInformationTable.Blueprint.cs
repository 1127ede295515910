using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public partial class StructureInformationTable
{
    /// <summary>The content key the window factory makes the level table's panel from.</summary>
    public const string ContentKey = "StructureInformationTable";

    /// <summary>The popup's body: the stats table filling it, inside a margin.</summary>
    public static readonly Blueprint<StructureInformationTable> Blueprint = LevelTableBlueprints.Create<StructureInformationTable>(ContentKey, (panel, table) => panel.statsTable = table);
}
