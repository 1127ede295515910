/*
 * Runs the general and preferences settings pages in a started client and compares what their rows
 * do with what is stored. Three places are checked: the setting objects, the preferences in memory
 * and, for one test, the preferences file read by a second store. The setting catalogue has to be
 * installed before a page is shown, which the constructor does, and Show then brings up the
 * general page ready to be clicked.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>The general page's sound rows against the stored settings: opening stores nothing, a switch stores at once.</summary>
public sealed class SettingsGeneralPanelTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public SettingsGeneralPanelTests()
    {
        GameClient.SetManager(manager);
        SettingCatalogue.Install();
        TestCanvasScene.Show(process.Engine, manager);
    }

    public void Dispose()
    {
        // The settings are reached through a static class, so its manager is cleared to keep this
        // test's one from reaching the next.
        SettingResourceUtils.SetManager(null);
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void APageInitialisedTwiceBuildsOnceAndKeepsAStoredVolumeAsItIs()
    {
        // An uneven value, stored before the page exists: if filling the slider wrote a rounded
        // volume back, the comparison at the end would show it.
        SettingResourceUtils.GetFloatSetting(SettingCatalogue.MusicVolume)!.Apply(0.555f);
        SettingsGeneralPanel page = Show();

        // Show has already called Init once, so this is the second call, which must not build the
        // three sound rows again.
        page.Init();
        process.Engine.Step();

        Assert.Equal(1, page.BuildCount);
        Assert.Equal(3, page.SoundRows.Count);
        Assert.Equal(0.555f, Preferences.GetFloat("Zorvikar." + SettingCatalogue.MusicVolume, -1f));
    }

    [Fact]
    public void SwitchingTheMusicOffStoresItAtOnce()
    {
        SettingsGeneralPanel page = Show();

        process.Engine.Click(page.SoundRows[0].toggle!);

        Assert.False(SettingResourceUtils.GetBoolSetting(SettingCatalogue.MusicEnabled)!.GetValue());
        // The switch is stored as a number, 0 for off. The fallback of -1 would mean that nothing
        // had been stored at all.
        Assert.Equal(0, Preferences.GetInt("Zorvikar." + SettingCatalogue.MusicEnabled, -1));
        Assert.False(page.SoundRows[0].slider!.Interactable);
    }

    // What a program started again after a kill reads: only the file, nothing of this one's memory.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVolumeDraggedOrASoundSwitchedOffIsInTheFileWithinASecond(bool switched)
    {
        SettingsGeneralPanel page = Show();
        var slider = page.SoundRows[0].slider!;
        if (switched)
        {
            process.Engine.Click(page.SoundRows[0].toggle!);
        }
        else
        {
            var rect = slider.RectTransform;
            // Drags from the slider's middle to two units from its left edge, which leaves the
            // volume near zero.
            process.Engine.Drag(process.Engine.WindowPointOf(slider), process.Engine.WindowPointOf(slider, new System.Numerics.Vector2(rect.Rect.X + 2f, rect.Rect.Center.Y)));
        }

        // Read before the wait, so the file is compared with the value the drag itself left.
        float volume = SettingResourceUtils.GetFloatSetting(SettingCatalogue.MusicVolume)!.GetValue();
        process.Engine.StepFor(1.5);

        var reopened = new PreferenceStore(Path.Combine(process.Engine.DataFolder, PreferenceStore.FileName));
        if (switched)
        {
            Assert.Equal(0, reopened.GetInt("Zorvikar." + SettingCatalogue.MusicEnabled, -1));
        }
        else
        {
            // Without this check a drag that missed the handle would go unnoticed, since an
            // unchanged volume could match the file too.
            Assert.True(volume < 0.2f, "the drag left the volume at " + volume);
            Assert.Equal(volume, reopened.GetFloat("Zorvikar." + SettingCatalogue.MusicVolume, -1f));
        }
    }

    [Fact]
    public void HidingMarchWarningsOnThePreferencesPageStoresItsFlagAsOne()
    {
        var layer = CoreCanvasScene.Get()!.GetCanvasChildTransform()!;
        SettingsPreferencesPanel page = SettingsPreferencesPanel.Blueprint.Instantiate(layer.SceneObject);
        page.SceneObject.SetActive(true);
        page.Init();
        process.Engine.Step();

        // Index 3 is the fourth row; the three before it must stay off, which shows that the click
        // reached this flag alone.
        process.Engine.Click(page.FlagRows[3].toggle!);

        // This key is used as it stands, without the "Zorvikar." prefix that the sound settings
        // carry.
        Assert.Equal(1, Preferences.GetInt(SettingDefines.HideMarchWarningsKey, -1));
        Assert.Equal([false, false, false], page.FlagRows.Take(3).Select(row => row.toggle!.IsOn));
    }

    /// <summary>
    /// The page is activated before Init, and one frame is stepped so that its rows are laid out
    /// where the clicks will land.
    /// </summary>
    private SettingsGeneralPanel Show()
    {
        var layer = CoreCanvasScene.Get()!.GetCanvasChildTransform()!;
        SettingsGeneralPanel page = SettingsGeneralPanel.Blueprint.Instantiate(layer.SceneObject);
        page.SceneObject.SetActive(true);
        page.Init();
        process.Engine.Step();
        return page;
    }
}
