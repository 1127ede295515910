/*
 * Builds the node tree for the category list: a horizontal row with a fixed-size badge and, beside
 * it, a scroll view that takes the remaining space. The component is added last and given the
 * badge, the scroll content and a hidden note. DisplayLeaderboardButtons later instantiates the
 * category buttons into that same scroll content, so buttons and note share one vertical stack.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

public sealed partial class LeaderboardCategoriesContainer
{
    public const float IconSize = 160f;

    /// <summary>The leaderboards badge at the left, the categories' buttons stacked in a scroll view beside it.</summary>
    public static readonly Blueprint<LeaderboardCategoriesContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard Categories", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.UpperLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        // The badge is decoration, so it does not take pointer events.
        Image icon = UiObjects.Create<Image>("Leaderboard Icon", rect, image => image.RaycastTarget = false);
        icon.PreserveAspect = true;
        LeaderboardParts.Fixed(icon.SceneObject, IconSize, IconSize);

        // Zero alpha keeps the frame's colour but leaves the scroll view's background invisible.
        ScrollRect scroll = StockWidgets.ScrollView(rect, LeaderboardCategoryButton.Height, "Categories", UiTheme.Default.Palette.Frame with { A = 0f });
        LayoutElement fill = scroll.SceneObject.AddComponent<LayoutElement>();
        fill.FlexibleWidth = fill.FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 8f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // The content grows to the summed preferred heights of its children, which gives the
        // scroll view its range as buttons are added.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        LeaderboardCategoriesContainer made = root.AddComponent<LeaderboardCategoriesContainer>();
        made.leaderboardIcon = icon;
        made.scrollview = content;
        UiTheme theme = UiTheme.Default;
        made.lockedNote = WindowParts.Text("Locked Note", content, string.Empty, new LabelStyle(theme.Palette.MutedInk, theme.TextSizes.Body, theme.Fonts.BodyStyle, theme.Fonts.Family), TextAnchor.MiddleLeft);
        // Stays hidden until ShowLockedNote finds a level worth naming.
        made.lockedNote.SceneObject.SetActive(false);
        return made;
    });
}
