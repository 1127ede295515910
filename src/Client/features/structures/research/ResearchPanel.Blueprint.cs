using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchPanel
{
    /// <summary>The content key the window factory makes the research window's panel from.</summary>
    public const string ContentKey = "ResearchPanel";

    /// <summary>The panels atlas, which holds the research window's background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "research_background";

    /// <summary>The panel filling its window; each page builds its content under the panel's content when entered.</summary>
    public static readonly Blueprint<ResearchPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static ResearchPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        RectTransform content = UiObjects.Create("Content", rect, made => made.Stretch(24f, 24f, 24f, 24f));
        ResearchTreeOverviewPanelState overview = WindowParts.Page<ResearchTreeOverviewPanelState>(rect, "Overview Page");
        ResearchTreeExpandedPanelState expanded = WindowParts.Page<ResearchTreeExpandedPanelState>(rect, "Tree Page");
        ResearchPanel panel = root.AddComponent<ResearchPanel>();
        panel.content = content;
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);
        panel.researchTreeOverviewPanelState = overview;
        panel.researchTreeExpandedPanelState = expanded;
        return panel;
    }
}
