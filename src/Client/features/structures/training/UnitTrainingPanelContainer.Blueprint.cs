/*
 * Lays out the training column as two stacked holders and assigns them to the container, whose
 * Init spawns the quantity selector into the first and the foot into the second.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitTrainingPanelContainer
{
    /// <summary>The selector on top, the column's foot under it.</summary>
    public static readonly Blueprint<UnitTrainingPanelContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Training Column", Build);

    private static UnitTrainingPanelContainer Build(SceneObject root)
    {
        RectTransform rect = TrainingParts.Column(root, 24f, true);
        UnitTrainingPanelContainer container = root.AddComponent<UnitTrainingPanelContainer>();
        // Creation order sets the order on screen, so Top has to be made before Bottom. Without
        // the bottom holder, Init stops after the selector.
        container.topComponentsTransform = StructurePageParts.FittedColumn("Top", rect, 0f);
        container.bottomComponentsTransform = StructurePageParts.FittedColumn("Bottom", rect, 0f);
        return container;
    }
}
