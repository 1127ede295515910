/*
 * Builds one setting row per test through RowHost, initialises it with literal values, then clicks
 * it or calls it and compares its display with the events it raised. The constructor starts a
 * client process, sets the game manager and shows a canvas, which RowHost needs as the parent of
 * its column. Handlers mostly subscribe after Init, so the lists hold what later input causes;
 * where a report is expected from Init itself, the handler is added before it. Time passes when
 * the engine is stepped, so fades and layout need explicit frames.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Settings.Elements;

/// <summary>The setting rows on a canvas, driven by the engine's input: they show what they are given and report, without storing.</summary>
public sealed class SettingsElementsTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    /// <summary>
    /// The manager goes to GameClient and to the canvas scene before any row is made, because
    /// RowHost looks up the current canvas and dereferences it without a null check.
    /// </summary>
    public SettingsElementsTests()
    {
        GameClient.SetManager(manager);
        TestCanvasScene.Show(process.Engine, manager);
    }

    /// <summary>
    /// Teardown runs in reverse of creation: the manager goes first, while the process it was
    /// created under still exists.
    /// </summary>
    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// 50.5 goes down to 50 and 51.5 up to 52, as both are the even neighbour. -0.5 rounds to zero
    /// and must be shown without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(50.5f, "50%")]
    [InlineData(51.5f, "52%")]
    [InlineData(0f, "0%")]
    [InlineData(-0.5f, "0%")]
    public void APercentageIsTheNearestWholeNumberWithHalvesToEven(float value, string shown) =>
        Assert.Equal(shown, SettingsToggleSliderElement.GetPercentageString(value));

    /// <summary>
    /// The volume 1.7 lies above the range and is shown as 100%. Stepping for the fade time plus
    /// 0.1 s lets the alpha reach its end value before it is compared, once after Init and again
    /// after the click.
    /// </summary>
    [Fact]
    public void AToggleSliderSwitchedOffDimsItsPercentageAndTurningItOnReportsTheSwitchAlone()
    {
        var row = Show(SettingsToggleSliderElement.Blueprint);
        var switches = new List<bool>();
        var volumes = new List<float>();
        row.Init(false, 1.7f, "Music");
        row.ValueChanged += switches.Add;
        row.SliderValueChanged += volumes.Add;
        process.Engine.StepFor(SettingsToggleSliderElement.FadeSeconds + 0.1);

        Assert.Equal("100%", row.percentageText!.Text);
        Assert.Equal(SettingsToggleSliderElement.DisabledAlpha, row.percentageText.Color.A, 3);
        Assert.False(row.slider!.Interactable);

        process.Engine.Click(row.toggle!);
        process.Engine.StepFor(SettingsToggleSliderElement.FadeSeconds + 0.1);

        Assert.Equal([true], switches);
        Assert.Empty(volumes);
        Assert.Equal(1f, row.percentageText.Color.A, 3);
        Assert.True(row.slider!.Interactable);
    }

    /// <summary>
    /// 0.555 is 55.5 percent, shown as 56. The second Init runs with the handler attached, so a row
    /// that raised its event while being filled would fail here.
    /// </summary>
    [Fact]
    public void ASliderReportsAFractionAndASecondInitReportsNothing()
    {
        var row = Show(SettingsSliderElement.Blueprint);
        var values = new List<float>();
        row.Init(0.555f, "Volume");
        row.ValueChanged += values.Add;

        row.Init(0.555f, "Volume");
        Assert.Empty(values);
        Assert.Equal("56%", row.percentageText!.Text);

        // The click lands mid-slider, so the value becomes about 0.5; it is reported as a fraction
        // although the text shows a percentage.
        process.Engine.Click(row.slider!);
        Assert.Equal(0.5f, Assert.Single(values), 2);
        Assert.Equal("50%", row.percentageText.Text);
    }

    /// <summary>
    /// Index 1 is chosen by Init, so the first click changes nothing and the second moves the
    /// choice to 2. The list [2] proves both, and the isOn flags show that the old choice was
    /// switched off.
    /// </summary>
    [Fact]
    public void ARadioRowKeepsOneOnAndAPressOnTheCurrentChoiceReportsNothing()
    {
        var row = Show(SettingsRadioToggleElement.Blueprint);
        var chosen = new List<int>();
        row.Init("Day cycle", string.Empty, ["Real time", "Scaled", "Fixed"], 1);
        row.SelectionChanged += chosen.Add;
        process.Engine.Step();

        process.Engine.Click(row.buttons[1].button!);
        process.Engine.Click(row.buttons[2].button!);

        Assert.Equal([2], chosen);
        Assert.Equal([false, false, true], row.buttons.Select(b => b.isOn));
    }

    [Fact]
    public void ARadioRowNamesEachOfItsChoices()
    {
        var row = Show(SettingsRadioToggleElement.Blueprint);

        row.Init("Push notifications", string.Empty, ["On", "Off"], 0);

        Assert.Equal(["On", "Off"], row.buttons.Select(b => b.labelText?.Text));
    }

    /// <summary>
    /// The section reports its state from Init in both cases, false included, which is why the
    /// handler is attached first. The toggle sits under Rows, so it is the section's canvas group
    /// that fades it and stops its input.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 1f)]
    public void ABlockedSectionFadesItsRowsAndStopsThem(bool blocked, float alpha)
    {
        var section = Show(SettingsSectionElement.Blueprint);
        var toggle = SettingsToggleElement.Blueprint.Instantiate(section.Rows!.SceneObject);
        toggle.SceneObject.SetActive(true);
        toggle.Init(false, "Bloom");
        var reported = new List<bool>();
        section.BlockedChanged += reported.Add;

        section.Init("Advanced", blocked);
        process.Engine.Step();

        Assert.Equal([blocked], reported);
        Assert.Equal(alpha, section.canvasGroup!.Alpha, 3);
        if (blocked)
        {
            // The test input refuses to click a control that cannot be reached, so the exception
            // is the proof that the row is blocked.
            Assert.Throws<UiTestException>(() => process.Engine.Click(toggle.toggle!));
        }
        else
        {
            process.Engine.Click(toggle.toggle!);
            Assert.True(toggle.toggle!.IsOn);
        }
    }

    /// <summary>
    /// Index 7 with three choices is clamped to 2. The stored values are integers, so asking for an
    /// int succeeds, while asking for a string returns false and hands back the given default.
    /// </summary>
    [Fact]
    public void ADropdownGivenAnIndexPastItsChoicesShowsAndReportsTheLast()
    {
        var row = Show(SettingsDropdownElement.Blueprint);
        row.Init(null, Choices("Low", "Medium", "High"), 7, "Quality");

        Assert.Equal(2, row.selectedIndex);
        Assert.Equal("High", row.dropdown!.selectedText!.Text);
        Assert.True(row.TryGetSelectedValue(-1, out int value));
        Assert.Equal(2, value);
        Assert.False(row.TryGetSelectedValue("none", out string text));
        Assert.Equal("none", text);
    }

    /// <summary>
    /// Init runs twice to show that listeners do not pile up: the pick of "High" must arrive as one
    /// 2, not two.
    /// </summary>
    [Fact]
    public void ADropdownReportsAPickOnceAndASetValueNotAtAll()
    {
        var row = Show(SettingsDropdownElement.Blueprint);
        var picked = new List<int>();
        row.Init(null, Choices("Low", "Medium", "High"), 0, "Quality");
        row.Init(null, Choices("Low", "Medium", "High"), 0, "Quality");
        row.ValueChanged += picked.Add;

        row.SetSelectedValue(1);
        // No choice holds the value 5, so the call leaves the selection at 1.
        row.SetSelectedValue(5);
        Assert.Empty(picked);
        Assert.Equal(1, row.selectedIndex);

        process.Engine.Click(row.dropdown!.toggle!);
        process.Engine.ClickText("High");

        Assert.Equal([2], picked);
        Assert.Equal(2, row.selectedIndex);
    }

    /// <summary>
    /// The mouse position decides the direction: at 0.5 or 0.2 of the height the list hangs down,
    /// at 0.8 it rises. Hanging down means the top pivot (1) tied to the row's bottom edge (anchor
    /// 0) and shifted by -16; rising mirrors all three values.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, -16f)]
    [InlineData(0.2f, 1f, -16f)]
    [InlineData(0.8f, 0f, 16f)]
    public void ADropdownOpensDownwardsFromTheUpperHalfAndHalfwayAndUpwardsBelow(float fromTop, float pivotY, float y)
    {
        var row = Show(SettingsDropdownElement.Blueprint);
        row.Init(null, Choices("Low", "High"), 0, "Quality");

        process.Engine.MoveMouse(10f, Zorvikar.Engine.Runtime.Screen.Height * fromTop);
        process.Engine.Step();
        row.OnDropdownExpanded(true);

        Assert.Equal(pivotY, row.dropdownPopup!.Pivot.Y);
        Assert.Equal(y, row.dropdownPopup.AnchoredPosition.Y);
        Assert.Equal(pivotY == 1f ? 0f : 1f, row.dropdownPopup.AnchorMin.Y);
    }

    /// <summary>
    /// A choice's value equals its position, so the tests can compare indices and values with the
    /// same numbers.
    /// </summary>
    private static List<Zorvikar.Client.Ui.Widgets.Dropdowns.DropdownModel> Choices(params string[] names) =>
        names.Select((name, i) => new Zorvikar.Client.Ui.Widgets.Dropdowns.DropdownModel(name, i)).ToList();

    private T Show<T>(Blueprint<T> blueprint)
        where T : Component => RowHost.Show(process.Engine, blueprint);
}
