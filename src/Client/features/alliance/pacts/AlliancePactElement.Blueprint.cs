/*
 * Lays out one pact row and hands its parts to the element's properties, leaving the status, name
 * and time texts empty for the rest of the class to fill.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Pacts;

public sealed partial class AlliancePactElement
{
    /// <summary>
    /// The height must hold the emblem and the vertical padding: 96 + 8 + 8 = 112, which fits
    /// within 120.
    /// </summary>
    public const float RowHeight = 120f;
    public const float EmblemSize = 96f;

    /// <summary>The emblem, then the status over the name, then the time at the right; the whole row is the button.</summary>
    public static readonly Blueprint<AlliancePactElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Pact Row", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        Image background = root.AddComponent<Image>();
        background.Color = new Color(1f, 1f, 1f, 0.06f);
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(12, 24, 8, 8);
        layout.Spacing = 20f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = RowHeight;
        Button button = root.AddComponent<Button>();
        // The background is the button's target graphic, so the button's visual states act on the
        // whole row.
        button.TargetGraphic = background;

        AlliancePactElement row = root.AddComponent<AlliancePactElement>();
        row.button = button;
        row.backgroundImages = [background];
        RectTransform emblem = UiObjects.Create("Emblem", rect);
        LayoutElement emblemSize = emblem.SceneObject.AddComponent<LayoutElement>();
        // Minimum and preferred sizes are equal, which keeps the emblem's slot square when the
        // texts need more room.
        emblemSize.MinWidth = emblemSize.PreferredWidth = emblemSize.MinHeight = emblemSize.PreferredHeight = EmblemSize;
        // Only an empty slot and the emblem's blueprint are stored here; no emblem is instantiated
        // by this builder.
        row.emblemElementTransform = emblem;
        row.emblemElementBlueprint = AllianceEmblemElement.Create(EmblemSize);

        RectTransform texts = WindowParts.Column("Texts", rect, 4f);
        // The text column takes the width that is left, which pushes the time to the right edge.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        row.statusText = WindowParts.Text("Status", texts, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        row.nameText = WindowParts.RichMessage(texts, string.Empty, TextAnchor.MiddleLeft, "Name");
        row.nameText.RaycastTarget = false;
        row.timeText = WindowParts.Text("Time", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleRight);
        LayoutElement timeSize = row.timeText.SceneObject.AddComponent<LayoutElement>();
        // A fixed width keeps the time column aligned from row to row, however long the text in it
        // is.
        timeSize.MinWidth = timeSize.PreferredWidth = 280f;
        return row;
    });
}
