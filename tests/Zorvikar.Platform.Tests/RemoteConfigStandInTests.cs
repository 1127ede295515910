using Zorvikar.Platform.AppServices;

namespace Zorvikar.Platform.Tests;

public sealed class RemoteConfigStandInTests
{
    [Fact]
    public async Task DefaultsAreServedAfterTheFetchFails()
    {
        var config = new RemoteConfigStandIn(NullPlatformLog.Instance);
        await config.SetDefaultsAsync(new Dictionary<string, object>
        {
            ["tutorial_plot_zooming"] = true,
            ["tutorial_skip_tutorial_video"] = false,
            ["preorder_test"] = false,
        });

        // The failure does not throw: it shows in LastFetchStatus, and in ActivateAsync returning
        // false.
        await config.FetchAsync();
        var activated = await config.ActivateAsync();

        Assert.False(activated);
        Assert.Equal(RemoteConfigFetchStatus.Failure, config.Info.LastFetchStatus);
        var zooming = config.GetValue("tutorial_plot_zooming");
        Assert.True(zooming.BooleanValue);
        Assert.Equal(RemoteConfigValueSource.Default, zooming.Source);
        Assert.False(config.GetValue("preorder_test").BooleanValue);
    }

    [Fact]
    public async Task NewDefaultsReplaceTheOldOnes()
    {
        var config = new RemoteConfigStandIn(NullPlatformLog.Instance);
        await config.SetDefaultsAsync(new Dictionary<string, object> { ["a"] = true });

        await config.SetDefaultsAsync(new Dictionary<string, object> { ["b"] = 5L });

        // The second call replaces the whole set and does not merge into it, so the first key is
        // gone.
        Assert.Equal(RemoteConfigValue.Static, config.GetValue("a"));
        Assert.Equal(5L, config.GetValue("b").LongValue);
    }

    /// <summary>
    /// Readings go by the text of the value: 1 and "on" count as true, 42 does not. A number with a
    /// fraction is not rounded, so 2.5 reads as the whole number 0, and so does text that is no
    /// number.
    /// </summary>
    [Theory]
    [InlineData(true, "true", true, 0L)]
    [InlineData(false, "false", false, 0L)]
    [InlineData(42L, "42", false, 42L)]
    [InlineData(1, "1", true, 1L)]
    [InlineData(-7, "-7", false, -7L)]
    [InlineData(2.5, "2.5", false, 0L)]
    [InlineData("on", "on", true, 0L)]
    [InlineData("yes please", "yes please", false, 0L)]
    public void DefaultsReadAsTheKindAskedOrGiveFalseAndZero(object value, string text, bool asBoolean, long asLong)
    {
        var config = new RemoteConfigStandIn(NullPlatformLog.Instance);
        config.SetDefaultsAsync(new Dictionary<string, object> { ["key"] = value });

        var read = config.GetValue("key");

        Assert.Equal(text, read.StringValue);
        Assert.Equal(asBoolean, read.BooleanValue);
        Assert.Equal(asLong, read.LongValue);
    }
}
