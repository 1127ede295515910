/*
 * Builds the empty frame of the training screen as one column: a tab row, the area for unit rows
 * and the queue strip. Build stores each of them on the container, whose other methods spawn
 * content into them later.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitTrainingContainer
{
    public const float TabRowHeight = 88f;
    public const float QueueStripHeight = 150f;

    /// <summary>The tab row over the unit rows, and the queue strip at the foot.</summary>
    public static readonly Blueprint<UnitTrainingContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Training Container", Build);

    private static UnitTrainingContainer Build(SceneObject root)
    {
        RectTransform rect = TrainingParts.Column(root, 16f, false).Stretch();

        RectTransform tabs = WindowParts.Row("Tabs", rect, 8f, TextAnchor.MiddleLeft);
        LayoutElement tabsSize = tabs.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred height are equal, so the row keeps its height while it has no tabs
        // yet.
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabRowHeight;
        FlexibleTabContainer tabContainer = tabs.SceneObject.AddComponent<FlexibleTabContainer>();
        // The container spawns its group tabs once it is shown: it wakes with none, not with none named.
        tabContainer.Configure([], 0);

        RectTransform rows = WindowParts.Column("Unit Rows", rect, 16f);
        // Takes the height the fixed rows leave over: a screen 1000 high leaves at most 1000 - 88
        // - 150 = 762 here.
        rows.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        RectTransform queues = WindowParts.Row("Queues", rect, 16f, TextAnchor.MiddleLeft);
        LayoutElement queuesSize = queues.SceneObject.AddComponent<LayoutElement>();
        // The strip keeps its height without entries, so the unit rows above do not shift when
        // queues are spawned or destroyed.
        queuesSize.MinHeight = queuesSize.PreferredHeight = QueueStripHeight;

        UnitTrainingContainer container = root.AddComponent<UnitTrainingContainer>();
        container.content = rect;
        container.tabContainer = tabContainer;
        container.unitsScrollView = rows;
        container.unitQueuesTranform = queues;
        return container;
    }
}
