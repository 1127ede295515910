/*
 * Builds the scene objects of one rally row and wires them to the components that fill them later.
 * The blueprint makes the shaded row, then calls one builder for each part: leader, target,
 * progress and buttons. Each builder adds its component to its own part and stores the labels and
 * buttons it creates in that component's properties, so nothing has to be searched for by name
 * afterwards. Nothing here reads a rally; the texts set here are captions that are the same for
 * any row.
 */
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>How a row of the rally list is laid out: leader, target, countdown and buttons side by side.</summary>
public static class AllianceRallyRows
{
    /// <summary>
    /// AllianceRallyPanel passes this height to its scroll view too, so a change here reaches the
    /// list as well as the row.
    /// </summary>
    public const float RowHeight = 150f;
    public const float AvatarSize = 88f;

    /// <summary>
    /// LineButton derives the width of a single button from this and the spacing, so the buttons
    /// follow when either is changed.
    /// </summary>
    private const float ButtonsWidth = 380f;
    private const float ButtonSpacing = 8f;

    public static readonly Blueprint<AllianceRallyElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Rally Row", root =>
    {
        RectTransform rect = RallyParts.ShadedRow(root, RowHeight);
        AllianceRallyElement row = root.AddComponent<AllianceRallyElement>();
        // The order of these four calls is the order of the parts from left to right, since each
        // adds its part as the next child of the row.
        row.leaderElement = Leader(rect);
        row.targetElement = Target(rect);
        row.progressElement = Progress(rect);
        row.buttonsElement = Buttons(rect);
        return row;
    });

    private static AllianceRallyElementLeader Leader(RectTransform row)
    {
        RectTransform part = WindowParts.Row("Leader", row, 12f, TextAnchor.MiddleLeft);
        // Leader, target and buttons have set widths (250, 260 and 380), which keeps the columns
        // of different rows in line; the progress part stretches over what is left.
        Width(part, 250f);
        AllianceRallyElementLeader leader = part.SceneObject.AddComponent<AllianceRallyElementLeader>();
        RectTransform slot = UiObjects.Create("Avatar Slot", part);
        LayoutElement slotSize = slot.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are both pinned to the avatar's size, so a long leader name
        // cannot squeeze the slot out of its square.
        slotSize.MinWidth = slotSize.PreferredWidth = slotSize.MinHeight = slotSize.PreferredHeight = AvatarSize;
        leader.leaderAvatarComponent = PlayerAvatarComponent.Create(AvatarSize).Instantiate(slot.SceneObject);
        RectTransform info = RallyParts.Stretching("Leader Info", part, 160f);
        leader.leaderNameText = RallyParts.Title(info, "Leader Name");
        leader.leaderRankText = RallyParts.Body(info, "Leader Rank");
        (leader.coordsButton, leader.leaderCoordsText) = CoordsButton(info, "Leader Coords");
        return leader;
    }

    private static AllianceRallyElementTarget Target(RectTransform row)
    {
        RectTransform part = WindowParts.Column("Target", row, 4f);
        Width(part, 260f);
        AllianceRallyElementTarget target = part.SceneObject.AddComponent<AllianceRallyElementTarget>();
        target.targetNameText = RallyParts.Title(part, "Target Name");
        target.targetDetailText = RallyParts.Body(part, "Target Detail");
        (target.coordsButton, target.targetCoordsText) = CoordsButton(part, "Target Coords");
        return target;
    }

    private static AllianceRallyElementProgress Progress(RectTransform row)
    {
        RectTransform part = RallyParts.Stretching("Progress", row, 260f);
        AllianceRallyElementProgress progress = part.SceneObject.AddComponent<AllianceRallyElementProgress>();
        RectTransform line = WindowParts.Row("Timer", part, 8f, TextAnchor.MiddleLeft);
        progress.actionText = RallyParts.Body(line, "Action");
        progress.timeText = RallyParts.Title(line, "Time");
        progress.progressSlider = RallyParts.Bar(part, "Progress Bar", 260f);
        progress.deployNowButton = RallyParts.Small(part, AllianceRallyDefines.DeployNowButton, "Deploy Now", "Deploy Now Button", ButtonSkinType.Primary);
        return progress;
    }

    private static AllianceRallyElementButtons Buttons(RectTransform row)
    {
        RectTransform part = WindowParts.Column("Buttons", row, 6f);
        Width(part, ButtonsWidth);
        AllianceRallyElementButtons buttons = part.SceneObject.AddComponent<AllianceRallyElementButtons>();
        // Created before the button row, which places the totals above the buttons in the column.
        buttons.progressContainer = RallyProgressDetails.Build(UiObjects.Create("Totals", part).SceneObject);
        RectTransform line = WindowParts.Row("Button Row", part, ButtonSpacing, TextAnchor.MiddleLeft);
        buttons.infoButton = LineButton(line, AllianceRallyDefines.DetailsButton, "Details", "Info Button");
        buttons.cancelButton = LineButton(line, AllianceRallyDefines.CancelButton, "Cancel", "Cancel Button");
        buttons.joinButton = LineButton(line, AllianceRallyDefines.JoinButton, "Join", "Join Button", ButtonSkinType.Primary);
        buttons.gotoButton = LineButton(line, AllianceRallyDefines.GoToButton, "Go To", "Go To Button");
        buttons.noStructureText = RallyParts.Body(part, "No Structure");
        buttons.noStructureText.Text = RallyParts.Text(AllianceRallyDefines.NoStructure, "Build an alliance hall to join rallies.");
        // The text is already filled in but hidden, so showing the notice later takes no more than
        // activating its object.
        buttons.noStructureText.SceneObject.SetActive(false);
        return buttons;
    }

    // The leader of a gathering rally sees three buttons side by side (details, cancel, join): each is narrowed to a
    // third of the part, so the last stays inside the row instead of being cut off by the list's edge.
    private static FlexibleUIButton LineButton(RectTransform line, string key, string fallback, string name, ButtonSkinType skin = ButtonSkinType.Secondary)
    {
        FlexibleUIButton button = RallyParts.Small(line, key, fallback, name, skin);
        // (380 - 2 * 8) / 3 is about 121.3, so three buttons and their two gaps fill the 380
        // exactly; four visible at once would need about 509. The button must already carry a
        // LayoutElement when it comes from RallyParts.Small, as the lookup does not allow for a
        // missing one.
        button.SceneObject.GetComponent<LayoutElement>()!.MinWidth = (ButtonsWidth - (2 * ButtonSpacing)) / 3f;
        return button;
    }

    private static (Button Button, Label Text) CoordsButton(RectTransform parent, string name)
    {
        Button button = WindowParts.Button(parent, string.Empty, ButtonSkinType.Secondary, ButtonScaleType.Small, name);
        // The button is made with an empty caption, so its label is looked up here, inactive
        // children included, and returned with it for the caller to write coordinates into.
        return (button, button.SceneObject.GetComponentInChildren<Label>(true)!);
    }

    private static void Width(RectTransform part, float width)
    {
        // Equal minimum and preferred widths keep the layout from shrinking the part when its
        // neighbours ask for more room.
        LayoutElement size = part.SceneObject.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth) = (width, width);
    }
}
