using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

public partial class StructureInformationTable
{
    /// <summary>The content key the window factory makes the level table's panel from.</summary>
    public const string ContentKey = "StructureInformationTable";

    /// <summary>The popup's body: the stats table filling it, inside a margin.</summary>
    public static readonly Blueprint<StructureInformationTable> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static StructureInformationTable Build(SceneObject root)
    {
        StatsTable table = LevelTableBlueprints.Build(root);
        StructureInformationTable panel = root.AddComponent<StructureInformationTable>();
        panel.statsTable = table;
        return panel;
    }
}
