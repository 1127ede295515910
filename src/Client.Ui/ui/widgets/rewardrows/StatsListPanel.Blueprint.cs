using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets;

public partial class StatsListPanel
{
    /// <summary>The content key the window factory makes the stats list's popup from.</summary>
    public const string ContentKey = "StatsListPanel";

    /// <summary>A padded column of stat rows, one improvement row each.</summary>
    public static readonly Blueprint<StatsListPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static StatsListPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 6f);
        StatsListPanel panel = root.AddComponent<StatsListPanel>();
        panel.statsTransform = rect;
        panel.statComponentBlueprint = ImprovementElement.Blueprint;
        return panel;
    }
}
