using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitTrainingPanel
{
    /// <summary>The content key the window factory makes the training window's panel from.</summary>
    public const string ContentKey = "UnitTrainingPanel";

    /// <summary>The panels atlas, which holds the training window's background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "unit_training_background";

    /// <summary>The panel filling its window; its pages build their containers under its content when entered.</summary>
    public static readonly Blueprint<UnitTrainingPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static UnitTrainingPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        RectTransform content = UiObjects.Create("Content", rect, made => made.Stretch(24f, 24f, 24f, 24f));
        UnitTrainingOverviewState overview = WindowParts.Page<UnitTrainingOverviewState>(rect, "Overview Page");
        UnitTrainingDetailState detail = WindowParts.Page<UnitTrainingDetailState>(rect, "Detail Page");
        UnitTrainingPanel panel = root.AddComponent<UnitTrainingPanel>();
        panel.content = content;
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);
        panel.unitProductionOverviewState = overview;
        panel.unitProductionDetailState = detail;
        return panel;
    }
}
