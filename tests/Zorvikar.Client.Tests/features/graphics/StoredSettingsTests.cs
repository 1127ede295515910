/*
 * Checks settings kept in the preference store, first as single setting objects and then through
 * the static registry helpers. A setting reads its stored entry, or a default while none exists,
 * and tells its subscribers of writes. The helpers look up the registered setting with the same
 * key and work on that one. The registry is static, so it is cleared before and after a test,
 * while the engine supplies the store and its data folder.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public StoredSettingsTests() => SettingResourceUtils.SetManager(null);

    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        engine.Dispose();
    }

    [Theory]
    [InlineData("", "Zorvikar.")]
    [InlineData("Audio.MusicVolume", "Zorvikar.Audio.MusicVolume")]
    public void The_full_key_is_the_prefix_followed_by_the_setting_key(string key, string expected)
    {
        Assert.Equal(expected, new PlayerPrefsIntSetting(key, 0, 0).FullKey);
    }

    [Fact]
    public void An_absent_bool_reads_its_mobile_default_and_a_write_is_stored_as_zero()
    {
        // The two defaults differ, so reading true shows that the first one, the mobile default,
        // is in use.
        var setting = new PlayerPrefsBoolSetting("Flag", true, false);
        Assert.True(setting.GetValue());
        Assert.False(setting.IsSaved());

        setting.Apply(false);

        Assert.False(setting.GetValue());
        Assert.True(setting.IsSaved());
        // The fallback of 7 tells a stored 0 from a missing entry.
        Assert.Equal(0, Preferences.GetInt("Zorvikar.Flag", 7));
    }

    [Fact]
    public void A_bool_stored_as_two_by_another_writer_reads_false()
    {
        Preferences.SetInt("Zorvikar.Flag", 2);
        // Both defaults are true, so false can only come from the stored 2.
        Assert.False(new PlayerPrefsBoolSetting("Flag", true, true).GetValue());
    }

    [Fact]
    public void Applying_the_stored_value_calls_each_subscriber_once_with_that_value_as_previous()
    {
        var setting = new PlayerPrefsFloatSetting("Volume", 1f, 1f);
        // This write comes before the subscriptions, so it is not recorded. The second write of
        // 0.4 changes nothing, yet both subscribers are called, with 0.4 as previous and current
        // value.
        setting.Apply(0.4f);
        var calls = new List<(string Who, float Previous, float Now)>();
        setting.SettingChanged += (s, previous) => calls.Add(("a", previous, s.GetValue()));
        setting.SettingChanged += (s, previous) => calls.Add(("b", previous, s.GetValue()));

        setting.Apply(0.4f);

        Assert.Equal([("a", 0.4f, 0.4f), ("b", 0.4f, 0.4f)], calls);
    }

    [Fact]
    public void The_first_write_of_an_int_passes_the_mobile_default_as_previous()
    {
        var setting = new PlayerPrefsIntSetting("Count", 5, 9);
        // Starting from null shows whether the callback ran at all. The expected 5 is the first
        // default, since nothing was stored before the write.
        int? previous = null;
        setting.SettingChanged += (_, p) => previous = p;

        setting.Apply(3);

        Assert.Equal(5, previous);
        Assert.Equal(3, setting.GetValue());
    }

    [Fact]
    public void Two_assets_with_one_key_share_the_stored_entry()
    {
        new PlayerPrefsIntSetting("Shared", 0, 0).Apply(42);
        Assert.Equal(42, new PlayerPrefsIntSetting("Shared", 1, 1).GetValue());
    }

    [Fact]
    public void The_registry_forwards_to_the_registered_asset_and_subscribes_a_callback_once()
    {
        var registry = SettingCatalogue.Install();
        var registered = registry.GetFloatSetting(SettingCatalogue.MusicVolume)!;
        // This is a separate object with the same key as the registered setting. Listeners and
        // writes given for it must end up at the registered one, which is why 0.25 is read from
        // both below.
        var authored = new PlayerPrefsFloatSetting(SettingCatalogue.MusicVolume, 0.3f, 0.3f);
        var calls = 0;
        FloatSettingChanged callback = (_, _) => calls++;

        SettingResourceUtils.AddListener(authored, callback);
        // Adding the same callback again must not lead to a second call, so one write gives a
        // count of 1.
        SettingResourceUtils.AddListener(authored, callback);
        SettingResourceUtils.Apply(authored, 0.25f);

        Assert.Equal(1, calls);
        Assert.Equal(0.25f, registered.GetValue());
        Assert.Equal(0.25f, SettingResourceUtils.GetValue(authored));

        SettingResourceUtils.RemoveListener(authored, callback);
        SettingResourceUtils.Apply(authored, 0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_unregistered_setting_is_neither_stored_nor_announced()
    {
        SettingCatalogue.Install();
        // No setting is registered under this key, so Apply has nothing to forward to: no entry is
        // written, no subscriber is called, and reading returns the default of true.
        var stray = new PlayerPrefsBoolSetting("Nobody", true, true);
        var calls = 0;
        stray.SettingChanged += (_, _) => calls++;

        SettingResourceUtils.Apply(stray, false);

        Assert.False(Preferences.HasKey(stray.FullKey));
        Assert.Equal(0, calls);
        Assert.True(SettingResourceUtils.GetValue(stray));
    }

    [Fact]
    public void The_default_flag_is_raised_for_an_unsaved_setting_and_never_lowered()
    {
        var registry = SettingCatalogue.Install();
        var width = registry.GetIntSetting(GraphicsKeys.ResWidth)!;
        var height = registry.GetIntSetting(GraphicsKeys.ResHeight)!;
        // Only the width is saved. It therefore returns 1600 over the fallback of 800 and leaves
        // the flag alone, while the unsaved height returns its fallback of 480 and raises the
        // flag. Reading the width once more must not lower it, so one flag can gather the result
        // of several reads.
        SettingResourceUtils.Apply(width, 1600);
        var hasSetDefault = false;

        Assert.Equal(1600, SettingResourceUtils.GetValue(width, 800, ref hasSetDefault));
        Assert.False(hasSetDefault);
        Assert.Equal(480, SettingResourceUtils.GetValue(height, 480, ref hasSetDefault));
        Assert.Equal(1600, SettingResourceUtils.GetValue(width, 800, ref hasSetDefault));
        Assert.True(hasSetDefault);
    }

    [Fact]
    public void A_write_through_the_registry_is_on_disk_within_a_second_so_a_kill_keeps_it()
    {
        var registry = SettingCatalogue.Install();
        SettingResourceUtils.Apply(registry.GetBoolSetting(SettingCatalogue.MusicEnabled)!, false);
        var file = Path.Combine(engine.DataFolder, PreferenceStore.FileName);

        // No explicit save is called; the engine has to write the file while it runs, and 1.5
        // seconds leave a margin over the promised one.
        engine.StepFor(1.5);

        // What a restarted process would read: only the file, nothing of this one's memory.
        var reopened = new PreferenceStore(file);
        // The fallback of 1 differs from the stored 0, so a missing file or entry would fail the
        // test.
        Assert.Equal(0, reopened.GetInt("Zorvikar." + SettingCatalogue.MusicEnabled, 1));
    }
}
