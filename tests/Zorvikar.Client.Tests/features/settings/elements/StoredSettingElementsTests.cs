/*
 * Exercises setting rows whose state is a switch, a radio choice, a slider number or a stored
 * setting. Rows come from RowHost on the canvas the constructor shows; radio rows also need
 * buttons, which AddChoices puts into their container before Init selects one. Change events carry
 * old and new state together, so the tests collect them as tuples or as "old>new" strings and
 * compare the whole list, which catches missing and repeated reports alike. The rows bound to a
 * setting are checked through SettingResourceUtils, where the value is kept.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Features.Settings.Elements.Stored;
using Zorvikar.Client.Features.Settings.Popup;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Settings.Elements;

/// <summary>The older rows on a canvas, driven by the engine's input: a switch with radio choices, a switch with a slider, a stored switch.</summary>
public sealed class StoredSettingElementsTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    /// <summary>
    /// The catalogue is installed before any test body runs, since the stored rows fetch their
    /// settings from SettingResourceUtils by key.
    /// </summary>
    public StoredSettingElementsTests()
    {
        GameClient.SetManager(manager);
        SettingCatalogue.Install();
        TestCanvasScene.Show(process.Engine, manager);
    }

    /// <summary>
    /// SettingResourceUtils is reached statically, so its manager is cleared before the manager is
    /// disposed; otherwise a later test could meet a disposed one.
    /// </summary>
    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        manager.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// Switch and choice are folded into one number in which 0 stands for off. Choice 2 gives 0
    /// while the switch is off and 2 + 1 = 3 while it is on; choice 0 gives 1, so it stays distinct
    /// from off.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 2, 3)]
    [InlineData(true, 0, 1)]
    public void ASwitchWithChoicesReadsZeroWhenOffAndOneMoreThanTheChoiceWhenOn(bool isOn, int choice, int index)
    {
        SettingToggleElement row = WithChoices(isOn, choice);

        Assert.Equal(index, row.GetSelectedToggleIndex(0));
        Assert.Equal(isOn, row.radioButtonContainer!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The reported tuple is old switch, new switch, old choice, new choice. The flip leaves the
    /// choice alone, giving 1 and 1; the later press leaves the switch on and moves the choice from
    /// 1 to 2.
    /// </summary>
    [Fact]
    public void FlippingTheSwitchOnShowsTheChoicesAndAPressOnTheCurrentChoiceReportsNothing()
    {
        SettingToggleElement row = WithChoices(false, 1);
        var changes = new List<(ToggleState, ToggleState, int, int)>();
        row.ValueChanged += (a, b, c, d) => changes.Add((a, b, c, d));

        process.Engine.Click(row.flexibleToggle!);
        process.Engine.Step();
        Assert.True(row.radioButtonContainer!.ButtonElements[1].isSelected);
        // The current choice cannot be pressed because its button is not interactable, and that
        // state is what is checked here.
        Assert.False(row.radioButtonContainer.ButtonElements[1].button!.Interactable);
        process.Engine.Click(row.radioButtonContainer.ButtonElements[2].button!);

        Assert.Equal([(ToggleState.ToggledOff, ToggleState.ToggledOn, 1, 1), (ToggleState.ToggledOn, ToggleState.ToggledOn, 1, 2)], changes);
        Assert.Equal(3, row.GetSelectedToggleIndex(0));
    }

    /// <summary>
    /// The blueprint brings a container but no buttons, so SetSelected has nothing to select: it
    /// returns false and the index stays 0. This is why WithChoices adds buttons before calling
    /// Init.
    /// </summary>
    [Fact]
    public void AContainerWithoutButtonsIgnoresAChoice()
    {
        SettingToggleElement row = Show(SettingToggleElement.Blueprint);

        Assert.False(row.radioButtonContainer!.SetSelected(1));
        Assert.Equal(0, row.radioButtonContainer.SelectedIndex);
    }

    /// <summary>
    /// 10.5 and 11.5 both go to their even neighbour, 10 and 12, while 10.9 is no half and simply
    /// goes up to 11.
    /// </summary>
    [Theory]
    [InlineData(10.5f, "10")]
    [InlineData(11.5f, "12")]
    [InlineData(10.9f, "11")]
    public void TheSliderShowsTheNearestWholeNumberWithHalvesToEven(float value, string shown) =>
        Assert.Equal(shown, Show(SettingSliderElement.Blueprint).GetSliderString(value));

    /// <summary>
    /// Text and event treat a fraction differently: 10.9 is shown rounded as "11" but reported
    /// truncated as 10. Code that compares the two must expect them to differ by one.
    /// </summary>
    [Fact]
    public void ASliderRowFlippedOnReportsTheChangeOnceAndASlideReportsItsValueTruncated()
    {
        SettingSliderElement row = Show(SettingSliderElement.Blueprint);
        row.Init(false, "Music", 40);
        var changes = new List<(ToggleState, ToggleState, int)>();
        row.ValueChanged += (a, b, c) => changes.Add((a, b, c));
        Assert.False(row.slider!.Interactable);

        process.Engine.Click(row.flexibleToggle!);
        // Calling the handler directly gives an exact fraction, which a click on the slider would
        // not.
        row.OnSliderValueChanged(10.9f);

        Assert.Equal([(ToggleState.ToggledOff, ToggleState.ToggledOn, 40), (ToggleState.ToggledOn, ToggleState.ToggledOn, 10)], changes);
        Assert.True(row.slider.Interactable);
        Assert.Equal("11", row.sliderStateText!.Text);
    }

    /// <summary>
    /// The setting has to be assigned before Init, which reads the switch's first state from it.
    /// The click is then checked in the store as well as on the row, so a row that merely changed
    /// its look would fail.
    /// </summary>
    [Fact]
    public void AStoredSwitchShowsItsSettingAndWritesAFlipToIt()
    {
        GeneralSettingToggle row = Show(GeneralSettingToggle.Blueprint);
        row.setting = SettingResourceUtils.GetBoolSetting(SettingCatalogue.HideHud);
        row.Init();
        Assert.Equal(ToggleState.ToggledOff, row.GetToggleState());

        process.Engine.Click(row.flexibleToggle!);

        Assert.True(SettingResourceUtils.GetValue(row.setting!));
        Assert.Equal(ToggleState.ToggledOn, row.GetToggleState());
    }

    [Fact]
    public void AStoredDropdownShowsTheStoredChoiceListsEachEntryOnceAndStoresAPick()
    {
        SettingDropdownElement row = Show(SettingDropdownElement.Blueprint);
        row.setting = SettingResourceUtils.GetIntSetting(GraphicsKeys.ShadowQuality);
        // The stored 2 is applied before Init and wins over the 0 passed to Init, as the selected
        // index shows below.
        row.setting!.Apply(2);
        ISettingPopupEntry[] entries = [new SettingPopupEntry("Off", true, 0), new SettingPopupEntry("Low", true, 1), new SettingPopupEntry("Medium", true, 2)];

        row.Init(null, 0, entries);
        // The second Init must replace the entries, not append them: the popup lists three, not
        // six.
        row.Init(null, 0, entries);
        process.Engine.Click(row.dropdown!.toggle!);
        process.Engine.Step();
        Assert.Equal(3, row.dropdown.popup!.GetEntries()!.Count);
        Assert.Equal(2, row.dropdown.popup.SelectedIndex);
        process.Engine.Click(row.dropdown.popup.GetEntries()![1].toggle!);

        Assert.Equal(1, SettingResourceUtils.GetValue(row.setting));
    }

    /// <summary>
    /// The row's preferred height follows the slider's visibility, so the layout leaves no gap for
    /// a hidden one. The value 40 can be read back in both cases, shown or not.
    /// </summary>
    [Theory]
    [InlineData(true, SettingRadioButtonsSliderElement.WithSliderHeight)]
    [InlineData(false, SettingRadioButtonsSliderElement.WithoutSliderHeight)]
    public void ChoicesWithASliderShowItOnlyWhenAsked(bool showSlider, float height)
    {
        SettingRadioButtonsSliderElement row = Show(SettingRadioButtonsSliderElement.Blueprint);

        row.Init("Day cycle", 0, 40f, showSlider);

        Assert.Equal(showSlider, row.slider!.SceneObject.ActiveInHierarchy);
        Assert.Equal(height, row.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight);
        Assert.Equal(40, row.GetSliderValue(0));
    }

    /// <summary>
    /// Both row types run the same steps, but the row with a slider reports through
    /// ButtonValueChanged and leaves the inherited ValueChanged silent. The inits column repeats
    /// Init: were a listener added per call, the second case would give "2&gt;0,2&gt;0,2&gt;0"
    /// instead of "2&gt;0".
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2, 1, 2, "0>2")]
    [InlineData(false, 2, 0, 3, 0, "2>0")]
    [InlineData(true, 0, 2, 2, 2, "0>2")]
    public void ARadioRowReportsANewChoiceOnceHoweverOftenItWasInitialisedAndTheCurrentOneIsDead(bool withSlider, int initial, int clicked, int inits, int selected, string reported)
    {
        SettingRadioButtonsElement row = withSlider ? Show(SettingRadioButtonsSliderElement.Blueprint) : Show(SettingRadioButtonsElement.Blueprint);
        AddChoices(row.radioButtonContainer!);
        var plain = new List<string>();
        var slider = new List<string>();
        row.ValueChanged += (prev, next) => plain.Add(prev + ">" + next);
        // The variable has the base type, so the slider row's own event is reached by this cast.
        if (row is SettingRadioButtonsSliderElement sliding)
        {
            sliding.ButtonValueChanged += (prev, next) => slider.Add(prev + ">" + next);
        }

        for (int i = 0; i < inits; i++)
        {
            row.Init("Day cycle", initial);
        }

        process.Engine.Step();
        // The initial choice is selected by Init and its button is dead, so it cannot be reported
        // again.
        Assert.False(row.radioButtonContainer!.ButtonElements[initial].button!.Interactable);
        process.Engine.Click(row.radioButtonContainer.ButtonElements[clicked].button!);
        process.Engine.Step();

        Assert.Equal("Day cycle", row.settingNameText!.Text);
        Assert.Equal(selected, row.SelectedToggleIndex(-1));
        Assert.Equal(reported, string.Join(",", withSlider ? slider : plain));
        Assert.Empty(withSlider ? plain : slider);
    }

    [Theory]
    [InlineData(true, "GRAPHICS")]
    [InlineData(false, "Graphics")]
    public void AHeadingIsUpperCasedWhenAsked(bool upper, string shown)
    {
        SettingHeaderElement row = Show(SettingHeaderElement.Blueprint);

        row.Init("Graphics", upper);

        Assert.Equal(shown, row.titleText!.Text);
    }

    /// <summary>
    /// Adds three buttons numbered 0 to 2 in that order, so a position in ButtonElements is also
    /// the choice number that the rows report.
    /// </summary>
    private static void AddChoices(SettingRadioButtonContainer container)
    {
        for (int i = 0; i < 3; i++)
        {
            SettingRadioButtonElement button = SettingRadioButtonElement.Blueprint.Instantiate(container.SceneObject);
            button.Init(i, false, true, "Choice " + i);
            button.SceneObject.SetActive(true);
            container.AddDot(button);
        }
    }

    /// <summary>
    /// Buttons come before Init because a container without any ignores the choice. The frame
    /// afterwards lets the row settle before a test reads or clicks it.
    /// </summary>
    private SettingToggleElement WithChoices(bool isOn, int choice)
    {
        SettingToggleElement row = Show(SettingToggleElement.Blueprint);
        AddChoices(row.radioButtonContainer!);
        row.Init(isOn, "Day cycle", choice);
        process.Engine.Step();
        return row;
    }

    private T Show<T>(Blueprint<T> blueprint)
        where T : Component => RowHost.Show(process.Engine, blueprint);
}
