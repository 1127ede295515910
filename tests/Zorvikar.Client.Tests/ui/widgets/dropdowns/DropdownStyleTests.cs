/*
 * Checks that the style component on the rows of an engine dropdown follows both the pointer and
 * the selection. The test sets up a canvas, raycaster and event system, gives the dropdown
 * StyledRow as its item template, then opens it and moves the pointer over its rows. Active turns
 * each row into one flag, so every step compares the whole list at once.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using DropdownStyle = Zorvikar.Client.Ui.Widgets.Dropdowns.DropdownStyle;

namespace Zorvikar.Client.Tests.Ui.Widgets.Dropdowns;

/// <summary>The rows of the engine's own dropdown, styled while hovered, selected or on.</summary>
public sealed class DropdownStyleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ARowShowsItsBackgroundInBoldWhileHoveredSelectedOrOn()
    {
        engine.Resize(1280, 720);
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var dropdown = StockWidgets.Dropdown(canvas.Transform, ["Alpha", "Beta", "Gamma"]);
        dropdown.RectTransform.AnchoredPosition = new Vector2(0f, 250f);
        // Assigned before the click, because the rows are made from the template when the list
        // opens.
        dropdown.ItemTemplate = StyledRow;
        engine.Step();

        engine.Click(dropdown);
        var styles = dropdown.Items.Select(item => item.GetComponent<DropdownStyle>()!).ToList();
        // Alpha is the selected option, so its toggle is on and it is styled without being
        // hovered.
        Assert.Equal([true, false, false], styles.Select(Active));

        engine.Hover(dropdown.Items[1]);
        Assert.Equal([true, true, false], styles.Select(Active));

        // Beta loses its style as the pointer leaves it, while Alpha keeps its own through being
        // on.
        engine.Hover(dropdown.Items[2]);
        Assert.Equal([true, false, true], styles.Select(Active));
    }

    /// <summary>
    /// Asserts that the background and the bold type agree before reporting either, so a row with
    /// just one of them fails here rather than counting as active or inactive.
    /// </summary>
    private static bool Active(DropdownStyle style)
    {
        bool bold = (style.text!.FontStyle & FontStyles.Bold) != 0;
        Assert.Equal(style.targetBackground!.Enabled, bold);
        return bold;
    }

    /// <summary>
    /// The highlight starts disabled, leaving it to the style to switch it on. It and the label
    /// ignore raycasts, so the pointer lands on the face at the row's root, where the item, toggle
    /// and style sit.
    /// </summary>
    private static Blueprint StyledRow { get; } = Blueprint.Create("Styled Item", root =>
    {
        var rect = root.EnsureRectTransform().WithSize(240f, 36f);
        var item = root.AddComponent<DropdownItem>();
        var face = root.AddComponent<Image>();
        var highlight = UiObjects.Create<Image>("Highlight", rect, image => image.RectTransform.Stretch());
        highlight.Enabled = false;
        highlight.RaycastTarget = false;
        var label = UiObjects.Create<Label>("Label", rect, l => l.RectTransform.Stretch(left: 30f));
        label.RaycastTarget = false;
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        item.Toggle = toggle;
        item.Text = label;
        var style = root.AddComponent<DropdownStyle>();
        (style.toggle, style.targetBackground, style.text) = (toggle, highlight, label);
    }, startsActive: true, size: new Vector2(0f, 36f));
}
