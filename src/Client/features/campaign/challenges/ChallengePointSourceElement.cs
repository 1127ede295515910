/*
 * Shows one text line behind a small square marker: the blueprint builds the row and keeps its
 * label on the component, and Init later writes the text into that label.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>One way of earning a challenge's points, as a line of the challenge's details.</summary>
public sealed class ChallengePointSourceElement : Component
{
    public const float MarkerSize = 8f;

    /// <summary>A small accent marker, then the line's text across the rest of the width.</summary>
    public static readonly Blueprint<ChallengePointSourceElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Challenge Point Source", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // With forced expansion off, spare width goes to the child that asks for it through
        // FlexibleWidth, which is the text, and the marker keeps its size.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        Image marker = UiObjects.Create<Image>("Marker", rect);
        marker.Color = UiTheme.Default.Palette.Accent;
        marker.RaycastTarget = false;
        LayoutElement markerSize = marker.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal on both axes, so the marker stays square however
        // long the text beside it is.
        markerSize.MinWidth = markerSize.PreferredWidth = markerSize.MinHeight = markerSize.PreferredHeight = MarkerSize;

        ChallengePointSourceElement element = root.AddComponent<ChallengePointSourceElement>();
        element.pointText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        element.pointText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        return element;
    });

    public Label? pointText { get; set; }

    /// <summary>
    /// Without a label the call does nothing; a later call replaces the earlier text, so an element
    /// can be given a new line.
    /// </summary>
    public void Init(string text) => pointText?.Text = text;
}
