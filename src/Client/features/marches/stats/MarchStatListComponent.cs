/*
 * Shows one caption and value as a row in a list, with an icon kept for the power figure. Build
 * makes the row with empty labels and the icon switched off. The caller then uses one of the two
 * Init overloads: one takes ready texts, the other takes a power number, switches the icon on and
 * passes its formatted text to the first.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One row of a list of march figures: a caption and its value on a background that alternates row by row.</summary>
public sealed class MarchStatListComponent : Component
{
    public const string PowerText = "power_text";

    public static readonly Blueprint<MarchStatListComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Stat List Component", Build);

    public Image? background;
    public Label? label;
    public Label? value;
    public SceneObject? powerImageContainer;

    /// <summary>
    /// The row does not know its place in the list, so the caller must flip alternateBackground
    /// from one row to the next: false gives the primary colour, true the secondary. Parts that are
    /// not set are skipped.
    /// </summary>
    public void Init(bool alternateBackground, string labelString, string valueString)
    {
        background?.Color = alternateBackground ? ColorDefines.ListSecondaryColor : ColorDefines.ListPrimaryColor;
        label?.Text = labelString;
        value?.Text = valueString;
    }

    /// <summary>The power row: its icon shown and the power with its digits grouped.</summary>
    public void Init(bool alternateBackground, long power)
    {
        // Build leaves the icon off and the text overload does not touch it, so it has to be
        // switched on here.
        powerImageContainer?.SetActive(true);
        Init(alternateBackground, MarchParts.Text(PowerText), FormatUtils.LargeValueFormat(power));
    }

    private static MarchStatListComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        MarchStatListComponent row = root.AddComponent<MarchStatListComponent>();
        // The image sits on the root itself, so the colour lies behind the whole row, padding
        // included.
        row.background = root.AddComponent<Image>();
        HorizontalLayoutGroup layout = MarchParts.Row(root, 8f);
        layout.Padding = new RectOffset(12, 12, 4, 4);
        RectTransform icon = UiObjects.Create("Power Icon", rect);
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        iconSize.PreferredWidth = iconSize.PreferredHeight = 28f;
        icon.SceneObject.SetActive(false);
        row.powerImageContainer = icon.SceneObject;
        row.label = WindowParts.Text("Label", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // The caption takes the spare width, so values stand at the right edge whatever the length
        // of their captions.
        row.label.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        row.value = WindowParts.Text("Value", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        return row;
    }
}
