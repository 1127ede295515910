/*
 * Builds and fills one row of a headquarters statistics list. Build lays out label, value, arrow
 * and next value from left to right and leaves the last two hidden. The list that instantiates the
 * blueprint calls SetTexts for the current level; a comparing list then calls SetNextValue and
 * SetComparisonActive(true). The row does no comparing or formatting itself: it shows the strings
 * it is handed.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Territory.Stats;

/// <summary>One row of a headquarters statistics list: what the level gives, and, when compared, an arrow to the next level's value.</summary>
public sealed class TerritoryStatElement : Component
{
    public static readonly Blueprint<TerritoryStatElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Stat Element", Build);

    public Label? labelText { get; private set; }

    public Label? valueText { get; private set; }

    public Image? arrowImage { get; private set; }

    public Label? nextValueText { get; private set; }

    /// <summary>Whether the arrow and the next value show.</summary>
    public bool IsComparisonActive => arrowImage?.SceneObject.ActiveSelf == true;

    public void SetTexts(string label, string value)
    {
        if (labelText != null)
        {
            labelText.Text = label;
        }

        if (valueText != null)
        {
            valueText.Text = value;
        }
    }

    /// <summary>
    /// Writes the text without showing it: the arrow and this label stay hidden until
    /// SetComparisonActive(true), so a caller that compares needs both calls.
    /// </summary>
    public void SetNextValue(string value)
    {
        if (nextValueText != null)
        {
            nextValueText.Text = value;
        }
    }

    /// <summary>Shows or hides the arrow and the next value together.</summary>
    public void SetComparisonActive(bool on)
    {
        arrowImage?.SceneObject.SetActive(on);
        nextValueText?.SceneObject.SetActive(on);
    }

    private static TerritoryStatElement Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Row(root, 8f, 8, 2);
        LayoutElement height = root.AddComponent<LayoutElement>();
        // Equal minimum and preferred heights make the row ask for the same 36 units whether or
        // not space is short.
        height.MinHeight = height.PreferredHeight = 36f;
        TerritoryStatElement element = root.AddComponent<TerritoryStatElement>();
        element.labelText = WindowParts.Text("Label", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        element.labelText.FontSize = theme.TextSizes.Caption;
        // The label takes the width the other cells leave, which pushes the values to the right
        // end of the row.
        element.labelText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        element.valueText = WindowParts.Text("Value", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        element.valueText.FontSize = theme.TextSizes.Caption;
        element.valueText.WordWrap = false;
        element.arrowImage = UiObjects.Create<Image>("Arrow", rect);
        element.arrowImage.Color = theme.Palette.Success;
        // The arrow is only decoration, so it must not catch pointer input meant for what lies
        // under it.
        element.arrowImage.RaycastTarget = false;
        LayoutElement arrowSize = element.arrowImage.SceneObject.AddComponent<LayoutElement>();
        arrowSize.MinWidth = arrowSize.PreferredWidth = 16f;
        arrowSize.MinHeight = arrowSize.PreferredHeight = 16f;
        element.nextValueText = WindowParts.Text("Next Value", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        element.nextValueText.FontSize = theme.TextSizes.Caption;
        element.nextValueText.WordWrap = false;
        element.nextValueText.Color = theme.Palette.Success;
        // Must come after the arrow and next label are assigned: the null checks in
        // SetComparisonActive would otherwise skip them silently and leave both showing.
        element.SetComparisonActive(false);
        return element;
    }
}
