/*
 * Lays out the body that structure pages share as one column: a level row, a stats column, a
 * stretching filler and a bottom section. Build writes each part into the window's properties
 * instead of returning it, and the page fills those parts later. A page adds its own buttons only
 * after Build has run, because the bottom section's transform is set last.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The body every info and upgrade page shares: the level row with its table button, the rows, the bottom section.</summary>
internal static class InfoWindowParts
{
    public static void Build(InfoWindow window, SceneObject root, bool withNextLevel)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        WindowParts.Column(root, 12f);
        root.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        RectTransform levels = WindowParts.Row("Levels", rect, 12f, TextAnchor.MiddleLeft);
        window.currentLevelText = StructurePageParts.Line("Current Level", levels, theme.TextSizes.Body, theme.Palette.Ink);
        // The arrow and the next level need both an UpgradeWindow and the flag.
        // StructureInfoWindow passes false, so its row shows the current level alone.
        if (window is UpgradeWindow upgrade && withNextLevel)
        {
            Label arrow = StructurePageParts.Line("Next Level Arrow", levels, theme.TextSizes.Body, theme.Palette.Success);
            arrow.Text = "→";
            upgrade.nextLevelArrow = arrow.SceneObject;
            upgrade.nextLevelText = StructurePageParts.Line("Next Level", levels, theme.TextSizes.Body, theme.Palette.Success);
        }

        RectTransform spacer = UiObjects.Create("Spacer", levels);
        // Takes the row's spare width, which pushes the info button to the right end.
        spacer.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Button info = WindowParts.Button(levels, "i", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Info Button");
        window.infoButton = info;

        RectTransform stats = StructurePageParts.FittedColumn("Stats", rect, 2f);
        window.statsTransform = stats;
        window.statComponentBlueprint = ImprovementElement.Blueprint;

        RectTransform filler = UiObjects.Create("Filler", rect);
        // Takes the column's spare height, so the bottom section stays at the foot of the page
        // when there are few stats.
        filler.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        RectTransform bottom = StructurePageParts.FittedColumn("Bottom Section", rect, 10f);
        window.bottomSectionTransform = bottom;
    }
}
