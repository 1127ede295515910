/*
 * Checks the preferences page's day cycle controls from both ends: what a stored setting makes the
 * page show, and what a click or drag writes back. The constructor puts a game manager and a
 * canvas in place, then each page test stores its settings, calls Show to build and initialise the
 * page, and compares controls, stored values and the lighting. Progress reads the stored minutes
 * back, and Pick drives the mode dropdown as a player would.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Tests.Features.Graphics.Lighting;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>The preferences page's day cycle against the stored graphics settings and the lighting that reads them.</summary>
public sealed class SettingsPreferencesPanelTests : IDisposable
{
    private readonly LightingScene scene = new();
    private readonly GameManager manager = new();

    public SettingsPreferencesPanelTests()
    {
        GameClient.SetManager(manager);
        LightingSession.Serve();
        TestCanvasScene.Show(scene.Engine, manager);
    }

    public void Dispose()
    {
        // Torn down in the reverse of the order in which the fields were created, so the manager
        // goes while the scene still exists.
        manager.Dispose();
        scene.Dispose();
    }

    /// <summary>
    /// The percentage is a share of the 1440 minutes in a day, with part minutes dropped: 33 % is
    /// 475.2 minutes, shown as 07:55. The full 100 % reads 24:00 and does not wrap to 00:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(25f, "06:00")]
    [InlineData(33f, "07:55")]
    [InlineData(50f, "12:00")]
    [InlineData(99f, "23:45")]
    [InlineData(100f, "24:00")]
    public void TheSliderReadsAsATimeOfDay(float percent, string shown) =>
        Assert.Equal(shown, SettingsPreferencesPanel.PercentageToTimeFormat(percent));

    [Fact]
    public void TheTimeOfDayIsStoredInMinutesAndReachesTheLighting()
    {
        scene.Store(DayCycleMode.FixedTime, minutes: 720);
        SettingsPreferencesPanel page = Show();
        var row = page.dayCycleProgressSliderElement!;
        Assert.Equal(50f, row.slider!.Value);
        Assert.Equal("12:00", row.percentageText!.Text);

        row.slider.Value = 75f;
        Assert.Equal(1080, Progress());
        Assert.Equal("18:00", row.percentageText.Text);
        // The lighting counts in hours where the setting counts in minutes: 1080 / 60 = 18.
        Assert.Equal(18f, scene.Manager.progress, 3);

        // The drag goes 2000 pixels to the right, past the slider's end, so the value has to stop
        // at 100 %, which is 1440 minutes.
        var from = scene.Engine.WindowPointOf(row.slider);
        scene.Engine.Drag(from, from + new System.Numerics.Vector2(2000f, 0f));
        Assert.Equal(1440, Progress());
        Assert.Equal("24:00", row.percentageText.Text);
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(7, 3, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void TheStoredModeOpensItsChoiceAndOnlyAFixedTimeShowsTheSlider(int stored, int shownIndex, bool sliderShown)
    {
        // Stored as a raw number so that a value with no dropdown entry of its own, 7, can be
        // tried; it opens as entry 3 with the slider shown.
        SettingResourceUtils.Apply(scene.Graphics!.settings.dayCycleMode, stored);
        SettingsPreferencesPanel page = Show();

        Assert.Equal(shownIndex, page.dayNightCycleDropdownElement!.selectedIndex);
        Assert.Equal(sliderShown, page.dayCycleProgressSliderElement!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PickingAModeStoresItAppliesItAndHidesOrShowsTheSliderKeepingTheTime()
    {
        scene.Store(DayCycleMode.FixedTime, minutes: 600);
        SettingsPreferencesPanel page = Show();

        Pick(page, 1);
        Assert.Equal(1, SettingResourceUtils.GetValue(scene.Graphics!.settings.dayCycleMode));
        Assert.Equal(DayCycleMode.RealTime, scene.Lighting.GetDayCycleMode());
        Assert.False(page.dayCycleProgressSliderElement!.SceneObject.ActiveSelf);

        Pick(page, 3);
        Assert.Equal(3, SettingResourceUtils.GetValue(scene.Graphics!.settings.dayCycleMode));
        Assert.Equal(DayCycleMode.FixedTime, scene.Lighting.GetDayCycleMode());
        Assert.True(page.dayCycleProgressSliderElement.SceneObject.ActiveSelf);
        Assert.Equal(600, Progress());
    }

    private int Progress() => SettingResourceUtils.GetValue(scene.Graphics!.settings.dayCycleProgress);

    private void Pick(SettingsPreferencesPanel page, int index)
    {
        // The popup's entries are looked up only after the opening click and a step, and the
        // second step lets the choice take effect before the caller asserts.
        var dropdown = page.dayNightCycleDropdownElement!.dropdown!;
        scene.Engine.Click(dropdown.toggle!);
        scene.Engine.Step();
        scene.Engine.Click(dropdown.popup!.GetEntries()![index].toggle!);
        scene.Engine.Step();
    }

    private SettingsPreferencesPanel Show()
    {
        var layer = CoreCanvasScene.Get()!.GetCanvasChildTransform()!;
        SettingsPreferencesPanel page = SettingsPreferencesPanel.Blueprint.Instantiate(layer.SceneObject);
        page.SceneObject.SetActive(true);
        page.Init();
        scene.Engine.Step();
        return page;
    }
}
