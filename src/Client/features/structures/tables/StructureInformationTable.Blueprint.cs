using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

public partial class StructureInformationTable
{
    /// <summary>The content key the window factory makes the level table's panel from.</summary>
    public const string ContentKey = "StructureInformationTable";

    private const float Margin = 16f;

    /// <summary>The popup's body: the stats table filling it, inside a margin.</summary>
    public static readonly Blueprint<StructureInformationTable> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static StructureInformationTable Build(SceneObject root)
    {
        root.EnsureRectTransform().Stretch(Margin, Margin, Margin, Margin);
        StatsTable table = StatsTable.Blueprint.Instantiate(root);
        ((RectTransform)table.Transform).Stretch();
        table.SceneObject.SetActive(true);
        StructureInformationTable panel = root.AddComponent<StructureInformationTable>();
        panel.statsTable = table;
        return panel;
    }
}
