using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Trees;

/// <summary>
/// The plate a tree node is built on, for research and skill trees alike: the framed icon with its state marks, the
/// level or countdown under it and the node's name, the whole plate one button; and the row slots of a tree's columns.
/// </summary>
public static class TreeNodeParts
{
    public static readonly Vector2 NodeSize = new(200f, 170f);
    public const float IconSide = 96f;

    /// <summary>The node rows of a column of a tree, and the gap between two of them.</summary>
    public const int RowCount = 3;
    public const float RowSpacing = 20f;

    /// <summary>A column's height: three node rows and the gaps between them.</summary>
    public static readonly float ColumnHeight = (RowCount * NodeSize.Y) + ((RowCount - 1) * RowSpacing);

    public static readonly Color Upgradeable = ColorUtils.FromRGBHex(0x15D3CE);
    public static readonly Color Available = ColorUtils.FromRGBHex(0xC9A227);
    public static readonly Color InProgress = ColorUtils.FromRGBHex(0xE08A2B);

    /// <summary>Builds the plate on the root and fills the node and its icon with the parts.</summary>
    public static void Build(SceneObject root, BaseTreeNodeComponent node, BaseTreeNodeIconComponent icon)
    {
        UiTheme theme = UiTheme.Default;
        Button plate = ResearchParts.ClickablePlate(root, NodeSize, theme.Palette.Frame);
        RectTransform rect = (RectTransform)root.Transform;
        VerticalLayoutGroup column = ResearchParts.Column(root, 4f, TextAnchor.UpperCenter);
        column.Padding = new RectOffset(8, 8, 10, 6);

        // Half see-through, so the node's name stays legible on it.
        Image selected = ResearchParts.Mark("Selected Mark", rect, Upgradeable.WithAlpha(0.35f), Vector2.Zero, Vector2.One, new Vector2(-6f, -6f), new Vector2(6f, 6f));
        selected.RectTransform.SetAsFirstSibling();
        selected.SceneObject.SetActive(false);

        Image frame = UiObjects.Create<Image>("Icon Frame", rect);
        ResearchParts.Sized(frame.RectTransform, new Vector2(IconSide, IconSide));
        frame.Color = ColorDefines.researchLabFrameDefault;
        frame.RaycastTarget = false;
        Image nodeIcon = UiObjects.Create<Image>("Node Icon", frame.RectTransform, image => image.RectTransform.Stretch(6f, 6f, 6f, 6f));
        nodeIcon.PreserveAspect = true;
        nodeIcon.RaycastTarget = false;

        // Shown once a picture has loaded onto it: skills have none, and a bare image draws a white square.
        nodeIcon.Enabled = false;
        Image darken = ResearchParts.Mark("Darken", frame.RectTransform, new Color(0f, 0f, 0f, 0.6f), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        darken.SceneObject.SetActive(false);
        var levelBars = new List<Image>();
        SceneObject available = Band("Available", frame.RectTransform, Available, levelBars);
        SceneObject upgradeable = Band("Upgradeable", frame.RectTransform, Upgradeable, levelBars);
        SceneObject inProgress = Band("In Progress", frame.RectTransform, InProgress, levelBars);
        SceneObject maxed = Band("Max", frame.RectTransform, ColorDefines.researchStarAchieved, levelBars);
        Image status = ResearchParts.Mark("Status Icon", frame.RectTransform, InProgress, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(-4f, -4f));
        status.SceneObject.SetActive(false);

        RectTransform textContainer = UiObjects.Create("Node Text", rect);
        LayoutElement textSize = textContainer.SceneObject.AddComponent<LayoutElement>();
        textSize.MinHeight = theme.TextSizes.Caption + 6f;
        textSize.FlexibleWidth = 1f;
        Label nodeText = StructurePageParts.Line("Text", textContainer, theme.TextSizes.Caption, theme.Palette.Ink, TextAnchor.MiddleCenter);
        nodeText.RectTransform.Stretch();
        textContainer.SceneObject.SetActive(false);

        // A locked node has no level to show: its lock mark takes the level's line under the icon, clear of the
        // picture, which paints the topic's name in its middle; the icon's foot carries the locked state's band, as
        // every other state's.
        RectTransform locked = UiObjects.Create("Locked", rect);
        LayoutElement lockedSize = locked.SceneObject.AddComponent<LayoutElement>();
        lockedSize.MinHeight = theme.TextSizes.Caption + 6f;
        lockedSize.FlexibleWidth = 1f;
        WindowParts.Text("Lock Mark", locked, LanguageContext.GetScriptText("locked_text", "Locked"), theme.BodyStyle() with { FontSize = 18f }, TextAnchor.MiddleCenter).RectTransform.Stretch();
        locked.SceneObject.SetActive(false);
        SceneObject lockedBand = Band("Locked Band", frame.RectTransform, ColorDefines.researchSlotTextLocked, levelBars);

        Label name = StructurePageParts.Line("Name", rect, theme.TextSizes.Caption, ColorDefines.researchSlotTextDefault, TextAnchor.MiddleCenter);
        name.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1f;

        node.nodeName = name;
        node.nodeButton = plate;
        icon.nodeIcon = nodeIcon;
        icon.darkenImage = darken;
        icon.statusIcon = status;
        icon.availableContainer = available;
        icon.upgradeableContainer = upgradeable;
        icon.lockedContainer = locked.SceneObject;
        icon.lockedBand = lockedBand;
        icon.maxContainer = maxed;
        icon.inProgressContainer = inProgress;
        icon.nodeTextContainer = textContainer.SceneObject;
        icon.nodeText = nodeText;
        icon.selectedMark = selected.SceneObject;
        icon.levelBars = [.. levelBars];
    }

    /// <summary>Three row slots of the width stacked on the root at the node rows' heights; node and link columns share them.</summary>
    public static Transform[] RowSlots(SceneObject root, float width)
    {
        RectTransform rect = root.EnsureRectTransform();
        ResearchParts.Sized(rect, new Vector2(width, ColumnHeight));
        ResearchParts.Column(root, RowSpacing, TextAnchor.UpperCenter);
        var rows = new Transform[RowCount];
        for (int i = 0; i < RowCount; i++)
        {
            RectTransform slot = UiObjects.Create("Row " + i, rect);
            ResearchParts.Sized(slot, new Vector2(width, NodeSize.Y));
            rows[i] = slot;
        }

        return rows;
    }

    // A band along the foot of the icon in the state's colour: a faint track, and over it a bar of the node's level
    // over its maximum, so that a node of no level does not read as a full one.
    private static SceneObject Band(string name, RectTransform frame, Color colour, List<Image> levelBars)
    {
        Image band = ResearchParts.Mark(name, frame, colour.WithAlpha(0.35f), Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 8f));
        Image bar = ResearchParts.Mark("Level", band.RectTransform, colour, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        levelBars.Add(bar);
        band.SceneObject.SetActive(false);
        return band.SceneObject;
    }
}
