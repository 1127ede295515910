/*
 * Builds the scene tree of the auto-complete window and wires it to the panel component. The
 * blueprint lays out one column of title, explanation, quantity row and accept row, then adds the
 * panel and stores the widgets in its fields. Texts are left empty here because the panel's Init
 * and SetCurrentQuantity fill them, and click listeners are attached by the panel when it is
 * enabled. Step makes the two square quantity buttons alike.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.AutoWin;

public sealed partial class AutoWinPopupPanel
{
    /// <summary>
    /// Only the width is read while building; the rows give the height.
    /// </summary>
    public static readonly Vector2 ContentSize = new(620f, 330f);

    private const float AcceptExtraWidth = 260f;

    /// <summary>The mission's title and the explanation over the quantity between its minus and plus, then the accept button with the total cost.</summary>
    public static readonly Blueprint<AutoWinPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        // The width alone is fixed: the window stands as tall as its rows, with no empty lower half.
        LayoutElement size = root.GetComponent<LayoutElement>() ?? root.AddComponent<LayoutElement>();
        // Minimum and preferred width are set to the same 620, so the layout neither squeezes the
        // column nor asks for more.
        size.MinWidth = size.PreferredWidth = ContentSize.X;
        Label title = WindowParts.Title(rect, string.Empty);
        Label info = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        HorizontalLayoutGroup quantity = HudParts.Row(rect, "Quantity", 24f, TextAnchor.MiddleCenter, _ => { });
        // The row takes the width left inside the column's padding: 620 less 24 on each side is
        // 572. A change to the padding must be repeated in this 48 and in the accept row's.
        HudParts.Fixed(quantity.SceneObject, new Vector2(ContentSize.X - 48f, UiTheme.SmallSquareSize.Y));
        FlexibleUIButton minus = Step(quantity.RectTransform, "Minus Button", "-");
        Label field = HudParts.Text(quantity.RectTransform, "Input Field", HudParts.Theme.TextSizes.Title, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(field.SceneObject, new Vector2(120f, UiTheme.SmallSquareSize.Y));
        FlexibleUIButton plus = Step(quantity.RectTransform, "Plus Button", "+");
        HorizontalLayoutGroup acceptRow = HudParts.Row(rect, "Accept Row", 12f, TextAnchor.MiddleCenter, _ => { });
        HudParts.Fixed(acceptRow.SceneObject, new Vector2(ContentSize.X - 48f, 80f));
        Label extra = HudParts.Text(acceptRow.RectTransform, "Accept Extra Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleRight, _ => { });
        // The fixed width keeps the accept button in place whatever the length of the translated
        // text: 260 plus the row's gap of 12 leaves 300 of the 572 for the button.
        HudParts.Fixed(extra.SceneObject, new Vector2(AcceptExtraWidth, 48f));
        FlexibleUIButton accept = FlexibleUIButton.Build(new SceneObject("Accept Button", acceptRow.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, UiTheme.Default);

        // The panel finds its widgets only through these fields, not by object name, so a widget
        // added above must also be assigned here to be usable.
        AutoWinPopupPanel panel = root.AddComponent<AutoWinPopupPanel>();
        panel.title = title;
        panel.info = info;
        panel.minusButton = minus;
        panel.plusButton = plus;
        panel.inputField = field;
        panel.acceptButton = accept;
        panel.acceptExtraText = extra;
        return panel;
    });

    private static FlexibleUIButton Step(RectTransform parent, string name, string glyph)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, UiTheme.Default);
        button.SceneObject.EnsureRectTransform().WithSize(UiTheme.SmallSquareSize);
        HudParts.Fixed(button.SceneObject, UiTheme.SmallSquareSize);
        // The label is taken for granted: a button built without one would throw here, while the
        // window is being made.
        button.labelText!.Text = glyph;
        return button;
    }
}
