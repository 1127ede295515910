/*
 * Lays out stock widgets on one canvas in fixed columns, each group under its own title, with
 * values, selections and scroll offsets set by hand so that the screen comes out the same on each
 * build. Build makes the canvas and the whole tree and returns it; the scroll view, the fields and
 * the dropdowns have helpers of their own that add to the same root. The caller then lets a frame
 * lay the canvas out and hands it to AfterFirstFrame, which finds one dropdown by name and opens
 * it.
 */
using System.Numerics;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets.Showcase;

/// <summary>
/// A test screen with every stock widget in the states a player meets: buttons (one disabled), toggles in a group,
/// sliders and scrollbars, a scroll view cut mid-row, input fields empty, edited with a caret, with a selection and
/// on several lines, and dropdowns closed and open.
/// </summary>
internal static class WidgetShowcase
{
    private static readonly Color Backdrop = new(0.18f, 0.21f, 0.26f);
    /// <summary>
    /// Used by the titles and, through LightToggle, by the toggles' labels. Static fields are
    /// initialised in the order they are written, so this one must stay above LightToggle, which
    /// would otherwise copy a colour not yet set.
    /// </summary>
    private static readonly Color Heading = new(0.92f, 0.94f, 0.97f);

    // The stock toggle's label is dark, for light panels; on this backdrop it is built light.
    private static readonly ToggleStyle LightToggle = ToggleStyle.Default with { Label = ToggleStyle.Default.Label with { Color = Heading } };

    public static Canvas Build(EngineLoop engine)
    {
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var root = canvas.RectTransform;
        // Made before the root's other children, so that the widgets added after it are drawn over
        // it.
        var backdrop = UiObjects.Create<Image>("Backdrop", root);
        backdrop.RectTransform.Stretch();
        backdrop.Color = Backdrop;

        Title(root, "Buttons", -720, 440);
        StockWidgets.Button(root, "Confirm").RectTransform.AnchoredPosition = new Vector2(-720, 370);
        var disabled = StockWidgets.Button(root, "Disabled");
        disabled.RectTransform.AnchoredPosition = new Vector2(-720, 310);
        disabled.Interactable = false;

        Title(root, "Toggles", -720, 220);
        var group = UiObjects.Create<ToggleGroup>("Group", root);
        string[] toggles = ["Daily", "Weekly", "Monthly"];
        // Only index 1, "Weekly", starts on, so the group gets a single chosen toggle. The rows
        // step down by 44, to y 160, 116 and 72.
        for (int i = 0; i < toggles.Length; i++)
        {
            var toggle = StockWidgets.Toggle(root, toggles[i], isOn: i == 1, style: LightToggle);
            toggle.RectTransform.AnchoredPosition = new Vector2(-700, 160 - 44 * i);
            toggle.Group = group;
        }

        // Left out of the group, so it can be on together with "Weekly".
        var sound = StockWidgets.Toggle(root, "Sound effects", isOn: true, style: LightToggle);
        sound.RectTransform.AnchoredPosition = new Vector2(-700, 10);

        Title(root, "Sliders", -720, -80);
        var volume = StockWidgets.Slider(root);
        volume.RectTransform.AnchoredPosition = new Vector2(-720, -140);
        volume.Value = 0.7f;
        var troops = StockWidgets.Slider(root);
        troops.RectTransform.AnchoredPosition = new Vector2(-720, -190);
        // The maximum and the whole-number rule come before the value, so that 3 is set against a
        // range that ends at 10.
        troops.MaxValue = 10f;
        troops.WholeNumbers = true;
        troops.Value = 3f;

        Title(root, "Scrollbars", -720, -280);
        var horizontal = StockWidgets.Scrollbar(root, SliderDirection.LeftToRight);
        horizontal.RectTransform.AnchoredPosition = new Vector2(-720, -330);
        horizontal.Size = 0.3f;
        horizontal.Value = 0.4f;
        var vertical = StockWidgets.Scrollbar(root);
        vertical.RectTransform.AnchoredPosition = new Vector2(-520, -400);
        vertical.Size = 0.5f;
        vertical.Value = 0.25f;

        BuildScrollView(root);
        BuildFields(root);
        BuildDropdowns(root);
        return canvas;
    }

    /// <summary>Opens what only shows after the first layout (the list of a dropdown).</summary>
    public static void AfterFirstFrame(Canvas canvas)
    {
        // The null-forgiving marks check nothing at run time: a canvas without an object of this
        // name fails here with a null reference.
        var open = canvas.SceneObject.Find("Open Dropdown")!.GetComponent<Dropdown>()!;
        open.Show();
    }

    private static void BuildScrollView(RectTransform root)
    {
        Title(root, "Scroll view", -160, 440);
        var scroll = StockWidgets.ScrollView(root, contentHeight: 12 * 50f);
        scroll.RectTransform.SizeDelta = new Vector2(420, 520);
        scroll.RectTransform.AnchoredPosition = new Vector2(-160, 140);
        for (int i = 0; i < 12; i++)
        {
            var row = UiObjects.Create<Image>($"Row {i}", scroll.Content);
            // Hangs from the content's top edge, 8 narrower than it. Each row takes 50 of the
            // height, 46 of it visible: row 0 covers 4 to 50 below the top, row 1 covers 54 to
            // 100, and row 11 ends at 600, the content height passed above.
            var rect = row.RectTransform
                .WithAnchors(new Vector2(0, 1), Vector2.One).WithPivot(new Vector2(0.5f, 1)).WithSize(-8, 46).WithPosition(new Vector2(0, -4 - 50 * i));
            row.Color = i % 2 == 0 ? StockWidgets.Face : new Color(0.86f, 0.89f, 0.94f);
            var label = UiObjects.Create<Label>("Label", rect);
            label.RectTransform.Stretch(left: 14);
            label.Text = $"Report {i + 1}: scouts returned";
            label.FontSize = 24;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Color = StockWidgets.Ink;
        }

        // Moves the content up by 75, within the 80 by which its 600 exceeds the 520 view. The top
        // edge then falls inside row 1 (54 to 100), which shows a row cut by the mask.
        scroll.Content!.AnchoredPosition = new Vector2(0, 75);
    }

    private static void BuildFields(RectTransform root)
    {
        Title(root, "Input fields", 380, 440);
        var empty = StockWidgets.InputField(root, "Player name");
        empty.RectTransform.AnchoredPosition = new Vector2(380, 380);

        var editing = StockWidgets.InputField(root);
        editing.RectTransform.AnchoredPosition = new Vector2(380, 320);
        editing.Text = "Commander";
        editing.CaretBlinkRate = 0f;
        editing.ActivateInputField();

        var selected = StockWidgets.InputField(root);
        selected.RectTransform.AnchoredPosition = new Vector2(380, 260);
        selected.Text = "Iron Wolves";
        selected.ActivateInputField();
        // Covers "Wolves": it starts at index 5, after "Iron" and the space, and 11 is the text's
        // length. The text must be set first, as the range counts into it.
        selected.SelectRange(5, 11);

        var quantity = StockWidgets.InputField(root, "Quantity");
        quantity.RectTransform.AnchoredPosition = new Vector2(380, 200);
        // Set before the text, so that "25x00", whose letter no integer has, reaches a field
        // already limited to integers.
        quantity.ContentType = ContentType.IntegerNumber;
        quantity.Text = "25x00";

        var notes = StockWidgets.InputField(root, "Alliance description", LineType.MultiLineNewline);
        notes.RectTransform.AnchoredPosition = new Vector2(380, 50);
        notes.Text = "Recruiting active players.\nRally at 20:00 server time, shields up before logging off.";
    }

    private static void BuildDropdowns(RectTransform root)
    {
        Title(root, "Dropdowns", 380, -110);
        var language = StockWidgets.Dropdown(root, ["English", "Deutsch", "Español"]);
        language.RectTransform.AnchoredPosition = new Vector2(380, -170);
        language.Value = 2;

        // AfterFirstFrame looks this dropdown up by the name given here, so the two strings must
        // stay equal.
        var sort = StockWidgets.Dropdown(root, ["Sort by power", "Sort by level", "Sort by name", "Sort by last seen"], "Open Dropdown");
        sort.RectTransform.AnchoredPosition = new Vector2(380, -240);
        sort.Value = 1;
    }

    /// <summary>
    /// The text also names the label's object, so a title must not repeat the name AfterFirstFrame
    /// searches for.
    /// </summary>
    private static void Title(RectTransform root, string text, float x, float y)
    {
        var label = UiObjects.Create<Label>(text, root);
        label.RectTransform.SizeDelta = new Vector2(400, 40);
        label.RectTransform.AnchoredPosition = new Vector2(x, y);
        label.Text = text;
        label.FontSize = 30;
        label.FontStyle = FontStyles.Bold;
        label.Color = Heading;
        label.Alignment = TextAnchor.MiddleCenter;
    }
}
