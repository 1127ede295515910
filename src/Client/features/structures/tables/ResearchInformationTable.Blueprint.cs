using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public partial class ResearchInformationTable
{
    /// <summary>The content key the window factory makes the research level table's panel from.</summary>
    public const string ContentKey = "ResearchInformationTable";

    public static readonly Blueprint<ResearchInformationTable> Blueprint = LevelTableBlueprints.Create<ResearchInformationTable>(ContentKey, (panel, table) => panel.statsTable = table);
}
