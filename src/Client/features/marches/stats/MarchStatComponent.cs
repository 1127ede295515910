using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// One statistic of a march: a caption, the value, and a target part that compares it with the destination's
/// figure, coloured by whether that reads as good or bad; the description is kept for the info tooltip.
/// </summary>
public sealed class MarchStatComponent : ZorvikContentSubComponent
{
    public static readonly Blueprint<MarchStatComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Stat Component", Build);

    public Label? headerText;
    public Label? labelText;
    public SceneObject? targetCompare;
    public Label? targetLabelText;
    public Image? targetBackground;

    // The comparison's room while it is hidden.
    private SceneObject? targetRoom;

    // The width of the comparison's part, which holds a figure such as "/ 600" and its margins; the same whatever it
    // holds, and kept empty where a row has none, so that the values stand in one column.
    public const float TargetWidth = 100f;

    public MarchLabelState LabelState { get; private set; }

    public PositivityType TargetPositivity { get; private set; }

    public string Description { get; private set; } = string.Empty;

    public string DescriptionExtra { get; private set; } = string.Empty;

    public PositivityType DescriptionExtraPositivity { get; private set; }

    public void Init(IPanelContext? panelContext, PositivityType targetPositivity)
    {
        SetContext(panelContext);
        SetTargetPositivity(targetPositivity);
    }

    public void SetIcon(MarchLabelState labelState) => LabelState = labelState;

    public void SetHeaderText(string text)
    {
        if (headerText != null)
        {
            headerText.Text = text;
        }
    }

    public void SetLabelText(string text)
    {
        if (labelText != null)
        {
            labelText.Text = text;
        }
    }

    public void SetTargetLabelText(string text)
    {
        if (targetLabelText != null)
        {
            targetLabelText.Text = text;
        }
    }

    /// <summary>
    /// Shows or hides the comparison; a row without one keeps its room empty, so that every row's value stands in one
    /// column ("0" of Power under Load's "0 / 600", not at the row's far end).
    /// </summary>
    public void SetTargetLabelActive(bool active)
    {
        targetCompare?.SetActive(active);
        targetRoom?.SetActive(!active);
    }

    public void SetTargetPositivity(PositivityType positivity)
    {
        TargetPositivity = positivity;
        if (targetBackground != null)
        {
            targetBackground.Enabled = positivity != PositivityType.Neutral;
            targetBackground.Color = positivity == PositivityType.Negative ? ColorDefines.error10Color : ColorDefines.positiveBackgroundColor;
        }

        if (targetLabelText != null)
        {
            targetLabelText.Color = positivity switch
            {
                PositivityType.Negative => ColorDefines.negativeColor,
                PositivityType.Positive => ColorDefines.positiveColor,
                _ => ColorDefines.neutralColor,
            };
        }
    }

    /// <summary>Keeps the tooltip's texts; nothing shows them until the info button is pressed.</summary>
    public void SetLitePanelDescription(string description, string descriptionExtra, PositivityType descriptionExtraPositivity)
    {
        Description = description;
        DescriptionExtra = descriptionExtra;
        DescriptionExtraPositivity = descriptionExtraPositivity;
    }

    private static MarchStatComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        MarchParts.Row(root, 12f);

        // A row is as tall as its line: its labels would otherwise share out the column's spare height.
        LayoutElement height = root.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = 40f;
        height.FlexibleHeight = 0f;
        MarchStatComponent stat = root.AddComponent<MarchStatComponent>();
        stat.headerText = WindowParts.Text("Header", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        stat.headerText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        stat.labelText = WindowParts.Text("Label", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        Image background = UiObjects.Create<Image>("Target Compare", rect);
        background.RaycastTarget = false;

        // Coloured only once a comparison is positive or negative, as for a neutral one.
        background.Enabled = false;
        HorizontalLayoutGroup target = background.SceneObject.AddComponent<HorizontalLayoutGroup>();
        target.ChildControlWidth = target.ChildControlHeight = true;
        target.Padding = new RectOffset(6, 6, 2, 2);
        stat.targetLabelText = WindowParts.Text("Target Label", background.RectTransform, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        LayoutElement targetWidth = background.SceneObject.AddComponent<LayoutElement>();
        // Its label's share of the row's spare width set the value off into the row's middle.
        targetWidth.MinWidth = targetWidth.PreferredWidth = TargetWidth;
        targetWidth.FlexibleWidth = 0f;
        RectTransform room = UiObjects.Create("Target Room", rect);
        LayoutElement roomWidth = room.SceneObject.AddComponent<LayoutElement>();
        roomWidth.MinWidth = roomWidth.PreferredWidth = TargetWidth;
        room.SceneObject.SetActive(false);
        stat.targetBackground = background;
        stat.targetCompare = background.SceneObject;
        stat.targetRoom = room.SceneObject;
        return stat;
    }
}
