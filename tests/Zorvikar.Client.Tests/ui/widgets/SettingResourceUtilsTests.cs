/*
 * Tests looking up player settings by key and reading, applying and observing them through
 * SettingResourceUtils. The constructor installs a manager holding two integer settings with the
 * same key, and Dispose removes it, because the utility keeps its manager statically and would
 * carry it into the next test. Stored values go through the engine's Preferences, so the engine
 * has to be running first.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class SettingResourceUtilsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();
    /// <summary>
    /// Both use the key Quality but have different defaults, so a value of 2 or 5 reveals which one
    /// answered.
    /// </summary>
    private readonly PlayerPrefsIntSetting first = new("Quality", 2, 3);
    private readonly PlayerPrefsIntSetting second = new("Quality", 5, 5);

    public SettingResourceUtilsTests() => SettingResourceUtils.SetManager(new GlobalSettingResourceManager([], [], [first, second]));

    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AnUnregisteredSettingWithAStoredValueReadsItsMobileDefaultYetCountsAsSaved()
    {
        var stray = new PlayerPrefsIntSetting("Stray", 7, 9);
        Preferences.SetInt(stray.FullKey, 1);

        // The failed lookup ends in the default of 7 without reading the stored 1, while IsSaved
        // does look at the store.
        Assert.Equal(7, SettingResourceUtils.GetValue(stray));
        Assert.True(SettingResourceUtils.IsSaved(stray));
        Assert.Equal("Failed to find Setting[key=Stray]", log.Errors.First());
    }

    [Fact]
    public void OfTwoAssetsWithOneKeyTheFirstIsRegistered()
    {
        Assert.Same(first, SettingResourceUtils.GetIntSetting("Quality"));
        // Passing the second asset resolves by key to the first, which gives 2 and not 5.
        Assert.Equal(2, SettingResourceUtils.GetValue(second));
    }

    [Fact]
    public void ADefaultIsAppliedOnlyWhileNothingIsStored()
    {
        Assert.True(SettingResourceUtils.TryApplyDefaultSetting(second, 4));
        // The value applied through the second asset is read from the first. Now that 4 is stored,
        // the next attempt is refused.
        Assert.Equal(4, first.GetValue());

        Assert.False(SettingResourceUtils.TryApplyDefaultSetting(first, 1));
        Assert.Equal(4, SettingResourceUtils.GetValue(first));
    }

    [Fact]
    public void AListenerAddedTwiceHearsOnceWithTheAssetAndThePreviousValue()
    {
        var heard = new List<(PlayerPrefsIntSetting Setting, int Previous)>();
        IntSettingChanged callback = (setting, previous) => heard.Add((setting, previous));

        SettingResourceUtils.AddListener(second, callback);
        SettingResourceUtils.AddListener(second, callback);
        SettingResourceUtils.Apply(second, 6);

        // The listener was added through the second asset but receives the registered first one,
        // along with its value before the change, 2.
        Assert.Equal([(first, 2)], heard);
    }

    [Theory]
    [InlineData(null, "Missing key")]
    [InlineData("", "Missing key")]
    [InlineData("Nothing", "Failed to find Setting[key=Nothing]")]
    public void AKeyThatFindsNothingIsLogged(string? key, string error)
    {
        Assert.Null(SettingResourceUtils.GetBoolSetting(key));
        Assert.Equal(error, Assert.Single(log.Errors));
    }
}
