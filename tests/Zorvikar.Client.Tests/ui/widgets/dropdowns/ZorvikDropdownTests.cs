/*
 * Drives the dropdown as a player would, with clicks on its button, its rows and the space around
 * them, and checks what is shown, reported and logged. The constructor prepares the screen, and
 * the Dropdown helpers place an initialised dropdown on it and record its ToggleChanged events in
 * reports. The popup has no rows until it is first opened, and each opening makes new ones. Tests
 * that read rows therefore click the button first and fetch the rows again after a reopening.
 */
using System.Numerics;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Dropdowns;

/// <summary>A dropdown near the top of a 1280 × 720 screen, opened and picked from through the engine's input.</summary>
public sealed class ZorvikDropdownTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
    private readonly LogCapture log = LogCapture.Start();
    private readonly Canvas canvas;
    private readonly List<(int Index, string? Name, bool IsOn)> reports = [];

    public ZorvikDropdownTests()
    {
        engine.Resize(1280, 720);
        canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("Cameras").AddComponent<CameraManager>();
        engine.Step();
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Expected colours are read from the default theme, so they follow a change of its palette.
    /// </summary>
    private static UiPalette Palette => UiTheme.Default.Palette;

    /// <summary>
    /// A selection needs a starting index that names an existing option: index 0 of no options and
    /// index -1 of three both leave the placeholders up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, -1, false)]
    [InlineData(3, 1, true)]
    public void ThePlaceholdersShowUntilAnOptionIsSelected(int options, int startingIndex, bool showsSelection)
    {
        var dropdown = Dropdown(startingIndex, Names(options));

        Assert.Equal(!showsSelection, dropdown.placeholders[0].ActiveSelf);
        Assert.Equal(showsSelection, dropdown.selectedText!.SceneObject.ActiveSelf);
        Assert.Equal(showsSelection, dropdown.selectedImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EachOpeningMakesTheRowsAnewWithTheSelectedOneInItsColours()
    {
        var dropdown = Dropdown(1, "Alpha", "Beta", "Gamma");

        engine.Click(dropdown);
        // Copied to a list so that the rows of the first opening can still be examined after the
        // second has replaced them.
        var first = dropdown.popup!.GetEntries()!.ToList();
        engine.Click(dropdown);
        Assert.False(dropdown.popup.SceneObject.ActiveSelf);
        engine.Click(dropdown);
        var second = dropdown.popup.GetEntries()!.ToList();

        Assert.Equal(3, second.Count);
        // A reference to a row is good for one opening only; code that keeps one across a
        // reopening holds a destroyed object.
        Assert.All(first, row => Assert.True(row.IsDestroyed));
        Assert.Equal([false, true, false], second.Select(row => row.IsOn));
        Assert.Equal([Palette.Ink, Palette.Accent, Palette.Ink], second.Select(row => row.displayText!.Color));
        Assert.Equal([Palette.Neutral, Palette.Accent, Palette.Neutral], second.Select(row => row.borderImage!.Color));
    }

    /// <summary>
    /// The old option is reported off before the new one is reported on, so a listener sees two
    /// events for one pick. By then the list has closed and the toggle is off again.
    /// </summary>
    [Fact]
    public void PickingAnotherOptionReportsTheOldOneOffAndThenTheNewOneOn()
    {
        var dropdown = Dropdown(0, "Alpha", "Beta", "Gamma");

        engine.Click(dropdown);
        engine.ClickText("Beta");

        Assert.Equal([(0, "Alpha", false), (1, "Beta", true)], reports);
        Assert.Equal("Beta", dropdown.selectedText!.Text);
        Assert.False(dropdown.popup!.SceneObject.ActiveSelf);
        Assert.False(dropdown.toggle!.isOn);
        Assert.Equal(1, dropdown.popup.SelectedIndex);
    }

    /// <summary>
    /// Tapping the selected row produces a single off report with no on report after it, yet the
    /// selected index stays 2. A listener must not take an off report to mean that nothing is
    /// selected.
    /// </summary>
    [Fact]
    public void TappingThePickedOptionReportsItOffAndKeepsItPicked()
    {
        var dropdown = Dropdown(2, "Alpha", "Beta", "Gamma");

        engine.Click(dropdown);
        engine.ClickText("Gamma");

        Assert.Equal([(2, "Gamma", false)], reports);
        Assert.Equal(2, dropdown.popup!.SelectedIndex);
        Assert.False(dropdown.popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AClickOutsideClosesTheListAndOneOnTheButtonClosesItOnlyThroughTheToggle()
    {
        var dropdown = Dropdown(0, "Alpha", "Beta");
        engine.Click(dropdown);

        // The dropdown sits 250 units above the centre of the canvas, so this point in the lower
        // right lies outside both the button and the list.
        engine.ClickAt(1200, 650);
        Assert.False(dropdown.popup!.SceneObject.ActiveSelf);
        Assert.False(dropdown.toggle!.isOn);

        engine.Click(dropdown);
        Assert.True(dropdown.popup.SceneObject.ActiveSelf);
        // Were the outside path to take this click too, it would close the list and the toggle open it again.
        engine.Click(dropdown);
        Assert.False(dropdown.popup.SceneObject.ActiveSelf);
        Assert.Empty(reports);
    }

    [Fact]
    public void ATouchEndingInsideTheListKeepsItOpen()
    {
        var dropdown = Dropdown(0, "Alpha", "Beta", "Gamma");
        engine.Click(dropdown);
        Span<Vector3> corners = stackalloc Vector3[4];
        // World corners count Y upwards and ClickAt counts it down from the top of the 720-high
        // screen, hence the subtraction. The further 2 moves the point up into the list: a bottom
        // edge at Y = 300 is 420 from the top, and the click lands at 418.
        dropdown.popup!.SceneObject.EnsureRectTransform().GetWorldCorners(corners);

        // The list's bottom padding, below the last row: the list's own background and no row.
        engine.ClickAt(corners[0].X + 100f, 720f - corners[0].Y - 2f);

        Assert.True(dropdown.popup.SceneObject.ActiveSelf);
        Assert.Empty(reports);
    }

    [Fact]
    public void SettingTheSelectionNeedsTheRowsAndAnIndexAmongThem()
    {
        var dropdown = Dropdown(0, "Alpha", "Beta", "Gamma");

        // Before the first opening there are no rows to select among, so the call logs an error
        // and changes nothing, and a lookup returns null.
        dropdown.SetSelected(1);
        Assert.Contains("entries are null", log.Errors);
        Assert.Null(dropdown.GetEntryFromIndex(1));

        engine.Click(dropdown);
        // Valid indices run from 0 to 2, so the count itself is the first one out of bounds.
        dropdown.SetSelected(3);
        Assert.Contains("Index is out of entries bounds [index=3, count=3]", log.Errors);
        Assert.Null(dropdown.GetEntryFromIndex(7));
        Assert.Contains("No dropdown entry exists with index: [7]", log.Errors);

        // Once the rows exist, selecting in code reports just as a pick does, with the old option
        // off and then the new one on. The two failed calls before it left no reports.
        dropdown.SetSelected(2);
        Assert.Equal([(0, "Alpha", false), (2, "Gamma", true)], reports);
        Assert.Equal(2, dropdown.popup!.SelectedIndex);
        Assert.Contains("Popup had no entries", log.Errors);
    }

    [Fact]
    public void AnOptionWithoutASpriteShowsNoImageInItsRowNorOnTheButton()
    {
        // Sixteen texels of four bytes each, 64 bytes in all.
        var sprite = Sprite.FromTexture(engine.Backend.CreateTexture("icon", 4, 4, new byte[4 * 4 * 4]));
        var dropdown = Dropdown(0, [new DropdownModel("Alpha", 1, sprite), new DropdownModel("Beta", 2)]);

        engine.Click(dropdown);
        var rows = dropdown.popup!.GetEntries()!;
        Assert.Equal([true, false], rows.Select(row => row.iconImage!.Enabled));
        Assert.Same(sprite, rows[0].iconImage!.Sprite);
        Assert.Equal(2, rows[1].Model!.Data);

        engine.ClickText("Beta");
        // Checks the image component and not its object: picking an option switches the object on
        // with or without a sprite, so a missing sprite shows in Enabled alone.
        Assert.False(dropdown.selectedImage!.Enabled);
    }

    /// <summary>
    /// Gives at most three names, and an empty array for zero.
    /// </summary>
    private static string[] Names(int count) => [.. new[] { "Alpha", "Beta", "Gamma" }.Take(count)];

    /// <summary>
    /// Each option's data is its position in the list.
    /// </summary>
    private ZorvikDropdown Dropdown(int startingIndex, params string[] names) =>
        Dropdown(startingIndex, names.Select((name, i) => new DropdownModel(name, i)).ToArray());

    private ZorvikDropdown Dropdown(int startingIndex, DropdownModel[] models)
    {
        var dropdown = ZorvikDropdown.Blueprint.Instantiate(canvas.SceneObject);
        dropdown.SceneObject.EnsureRectTransform().AnchoredPosition = new Vector2(0f, 250f);
        dropdown.SceneObject.SetActive(true);
        dropdown.Init(new EngineComponentContext(dropdown, null), models, startingIndex);
        // Attached after Init, so the starting selection is never recorded and reports begins
        // empty.
        dropdown.ToggleChanged += (index, model, isOn) => reports.Add((index, model.displayName, isOn));
        engine.Step();
        return dropdown;
    }
}
