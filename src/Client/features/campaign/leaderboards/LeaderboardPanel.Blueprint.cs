/*
 * Builds the leaderboards window's panel: a stretched root, an inset content node, and two page
 * states for the categories and for a single ranking. The page nodes sit beside the content node
 * and carry the states, while what a page displays is instantiated under the content node on entry
 * and destroyed on leaving.
 */
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign;

public sealed partial class LeaderboardPanel
{
    public const string ContentKey = "LeaderboardPanel";

    /// <summary>The panels atlas, which holds the rankings' background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "leaderboard_background";

    /// <summary>The panel filling its window; each page builds its content under the panel's content when entered.</summary>
    public static readonly Blueprint<LeaderboardPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        // Leaves a margin of 24 on all four sides.
        RectTransform content = UiObjects.Create("Content", rect, made => made.Stretch(24f, 24f, 24f, 24f));
        LeaderboardPanel panel = root.AddComponent<LeaderboardPanel>();
        // LeaderboardPageContent.Make parents each page's container here and makes nothing while
        // this is null.
        panel.content = content;
        // Holds a reference to the sprite by atlas and name.
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);
        panel.leaderboardListPanelState = WindowParts.Page<LeaderboardListPanelState>(rect, "Categories Page");
        panel.leaderboardViewState = WindowParts.Page<LeaderboardViewState>(rect, "Ranking Page");
        return panel;
    });
}
