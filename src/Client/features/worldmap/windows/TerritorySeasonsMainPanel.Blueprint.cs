/*
 * Builds the seasons window's object tree in code. Build stretches the root, adds the panel
 * component and hangs two areas under it: a strip along the top that holds the four state pages,
 * and a row below it that starts empty. SpawnSharedPanels later puts the two side panels into that
 * row, and their own builders call Side to shape their roots. PageHeight sets both the strip's
 * height and the row's top inset, so changing it moves the two together.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.WorldMap.Windows;

public sealed partial class TerritorySeasonsMainPanel
{
    public const float SideWidth = 420f;
    public const float PageHeight = 64f;

    /// <summary>The panels atlas, which holds the seasons window's background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "territory_seasons_background";

    /// <summary>The page's line on top, the two side panels side by side below it.</summary>
    public static readonly Blueprint<TerritorySeasonsMainPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>A side panel's root: a column of the side's width, as tall as it needs.</summary>
    internal static RectTransform Side(SceneObject root)
    {
        RectTransform column = InfoColumn(root);
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Takes effect through the Content row, which controls its children's widths without
        // forcing them to expand.
        size.PreferredWidth = SideWidth;
        return column;
    }

    private static RectTransform InfoColumn(SceneObject root) => Info.InfoParts.Column(root, 8f);

    private static TerritorySeasonsMainPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(48f, 48f, 48f, 96f);
        TerritorySeasonsMainPanel panel = root.AddComponent<TerritorySeasonsMainPanel>();
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);
        // Anchored to the top edge across the full width, reaching PageHeight (64) down from it.
        RectTransform pages = UiObjects.Create("Pages", rect, r => r.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -PageHeight), Vector2.Zero));
        panel.activeState = Page<TerritoryStateActive>(pages, "Active");
        panel.inactiveState = Page<TerritoryStateInactive>(pages, "Inactive");
        panel.upcomingState = Page<TerritoryStateUpcoming>(pages, "Upcoming");
        panel.noneState = Page<TerritoryStateNone>(pages, "None");
        // The top inset is 64 + 16 = 80, which leaves a gap of 16 under the pages' strip.
        panel.contentTransform = UiObjects.Create("Content", rect, r => r.Stretch(0f, 0f, 0f, PageHeight + 16f));
        HorizontalLayoutGroup row = panel.contentTransform.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 48f;
        row.ChildAlignment = TextAnchor.UpperLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return panel;
    }

    private static T Page<T>(RectTransform pages, string name)
        where T : TerritoryState, new()
    {
        T page = WindowParts.Page<T>(pages, name);
        // Starts empty; TerritoryState writes the line each time the page is entered.
        page.pageText = WindowParts.Text("Page Text", page.SceneObject.EnsureRectTransform(), string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        page.pageText.RectTransform.Stretch();
        return page;
    }
}
