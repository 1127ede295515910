/*
 * Builds the node trees for mission rows and reward tiles. Row lays out what both kinds of row
 * share and returns the row component with an empty controls row; TimedRow and VideoRow then add
 * their own controls to it. MissionPanelRepeatableState uses these two blueprints by default,
 * picking one by whether a mission is a video mission, and calls Init on the result. Texts that
 * depend on the mission are created empty here, so a row shows its real content only after that
 * call.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The mission rows' blueprints: a framed line with the mission's name and rarity at the left and its controls at the right.</summary>
public static class MissionParts
{
    /// <summary>
    /// Also the minimum height of the no-alliance notice and the unit for the mission list's
    /// height, so changing it affects both.
    /// </summary>
    public const float RowHeight = 96f;
    public const float TileSize = 56f;
    public const string RewardsKey = "rewards_header_text";
    public const string WatchKey = "mission_watch";
    public const string DismissKey = "mission_dismiss";

    public static readonly Blueprint<ItemGraphicComponent> RewardTile = Blueprint.Create("Mission Reward", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes ask the layout for a 56 by 56 square.
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = TileSize;
        Image tile = root.AddComponent<Image>();
        tile.Color = UiTheme.Default.Palette.Neutral with { A = 0.4f };
        ItemGraphicComponent item = root.AddComponent<ItemGraphicComponent>();
        // The component draws into these references, so the background and icon must be assigned
        // before an item is shown.
        item.itemBackground = tile;
        item.itemIcon = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Stretch(6f, 6f, 6f, 6f));
        item.itemIcon.PreserveAspect = true;
        // The icon is decoration and takes no pointer input of its own.
        item.itemIcon.RaycastTarget = false;
        return item;
    });

    public static readonly Blueprint<MissionComponent> TimedRow = Blueprint.Create("Mission Row", root =>
    {
        (MissionComponent row, RectTransform controls) = Row<MissionComponent>(root);
        // Two lines, the carriers asked for over their level, in the small text and a box as high as both.
        UiTheme theme = UiTheme.Default;
        // The body font at caption size, so that both lines fit in the 80 high box set below.
        var caption = new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family);
        row.requiredCarrierText = WindowParts.Text("Required Carriers", controls, string.Empty, caption, TextAnchor.MiddleCenter);
        // A fixed width keeps the controls of different rows in line, whatever the length of their
        // texts.
        Fixed(row.requiredCarrierText.SceneObject, 130f, 80f);
        row.timeDisplay = WindowParts.Text("Duration", controls, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        Fixed(row.timeDisplay.SceneObject, 110f);

        row.progressSlider = StockWidgets.Slider(controls, "Progress");
        // The slider only displays progress; the player cannot drag it.
        row.progressSlider.Interactable = false;
        Fixed(row.progressSlider.SceneObject, 180f);
        row.progressSliderLabel = WindowParts.Text("Time Left", row.progressSlider.RectTransform, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        row.progressSliderLabel.RectTransform.Stretch();
        // The label lies stretched over the slider, so it must not take part in any layout there.
        row.progressSliderLabel.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Hidden from the start, so a row shows no progress until something switches the slider
        // on.
        row.progressSlider.SceneObject.SetActive(false);

        row.elementsParentTransform = WindowParts.Row("Carriers", controls, 4f);
        row.actionButton = StructurePageParts.Button("Action Button", controls, ButtonSkinType.Primary);
        // The label a finish at once keeps: the other states write their own.
        row.actionButton.SetText(LanguageContext.GetScriptText(MissionComponentBase.buttonCollectRewardTag, "COLLECT"));
        // Both references lead to the same label, so text written through startButtonLabel
        // replaces the button's own.
        row.startButtonLabel = row.actionButton.labelText;
        return row;
    });

    public static readonly Blueprint<MissionVideoComponent> VideoRow = Blueprint.Create("Video Mission Row", root =>
    {
        (MissionVideoComponent row, RectTransform controls) = Row<MissionVideoComponent>(root);
        // No click handlers are attached here; MissionVideoComponent connects both buttons in its
        // Awake.
        row.watchButton = WindowParts.Button(controls, LanguageContext.GetScriptText(WatchKey, "Watch")!, ButtonSkinType.Primary, name: "Watch Button");
        row.dismissButton = WindowParts.Button(controls, LanguageContext.GetScriptText(DismissKey, "Dismiss")!, ButtonSkinType.Secondary, name: "Dismiss Button");
        return row;
    });

    // The framed line, its name and rarity, the rewards toggle with the folded reward tiles below, and the controls' row.
    private static (T Row, RectTransform Controls) Row<T>(SceneObject root)
        where T : MissionComponentBase, new()
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = ResearchParts.Column(root, 4f, TextAnchor.UpperLeft);
        column.ChildForceExpandWidth = true;
        column.Padding = new RectOffset(12, 12, 8, 8);
        // A minimum only: the row grows past 96 when the rewards below the line are unfolded.
        root.AddComponent<LayoutElement>().MinHeight = RowHeight;
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        T row = root.AddComponent<T>();

        RectTransform line = WindowParts.Row("Line", rect, 12f, TextAnchor.MiddleLeft);
        RectTransform names = WindowParts.Column("Names", line, 2f);
        // The names take all spare width, which pushes the toggle and the controls to the right
        // edge.
        names.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        row.missionName = WindowParts.Text("Mission Name", names, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        row.missionRarity = WindowParts.Text("Mission Rarity", names, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        Button toggle = WindowParts.Button(line, LanguageContext.GetScriptText(RewardsKey, "Rewards")!, ButtonSkinType.Secondary, ButtonScaleType.Small, "Rewards Toggle");
        // The handler belongs to MissionComponentBase, so folding works alike for timed and video
        // rows.
        toggle.OnClick.AddListener(row.InfoToggleOnClick);
        row.collapsedIndicator = UiObjects.Create<Image>("Indicator", toggle.RectTransform, image => image.RectTransform.Centre(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(12f, 12f), new System.Numerics.Vector2(-10f, 0f)));
        row.collapsedIndicator.Color = UiTheme.Default.Palette.MutedInk;
        row.collapsedIndicator.RaycastTarget = false;
        // Without this the toggle's layout could move the indicator from its place at the right
        // edge.
        row.collapsedIndicator.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        RectTransform controls = WindowParts.Row("Controls", line, 12f, TextAnchor.MiddleRight);

        RectTransform rewards = WindowParts.Row("Rewards", rect, 6f, TextAnchor.MiddleLeft);
        // The rewards start folded: an inactive node takes no room in the column, so the row
        // begins at its single line.
        rewards.SceneObject.SetActive(false);
        row.rewardMainContainer = rewards.SceneObject;
        row.rewardContainerTransform = rewards;
        // The caller receives the controls row empty and decides what goes into it; children
        // appear in the order they are added.
        return (row, controls);
    }

    private static void Fixed(SceneObject node, float width, float height = 32f)
    {
        // Reuses a layout element the widget may already have, so that two of them do not compete
        // on one node.
        LayoutElement size = node.GetComponent<LayoutElement>() ?? node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = height;
    }
}
