/*
 * Checks the panel that asks before assets are downloaded: on mobile data a check box must be
 * ticked before Accept works, while on a local network Accept is ready at once. The constructor
 * starts a client process, gives it a game manager and shows a canvas scene, under which Show
 * places the panel. Tests then click and type through the engine's UI helpers, with a step after
 * input so that the panel can react.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

public sealed class AssetDownloadConsentPanelTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public AssetDownloadConsentPanelTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        TestCanvasScene.Show(process.Engine, manager);
    }

    public void Dispose()
    {
        // The manager goes first, while the process it runs in is still up.
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void OnCarrierDataAcceptWaitsForTheCheckBoxAndEnterDoesNotGetRoundIt()
    {
        // Replaced before the panel is shown, since the kind of network decides whether the check
        // box appears.
        AssetBundleUtils.Facts = () => new DeviceFacts { Reachability = NetworkReachability.ReachableViaCarrierDataNetwork };
        AssetDownloadConsentPanel panel = Show();

        Assert.True(panel.ShowsMobileData);
        Assert.Contains(process.Engine.ShownTexts(), t => t.Text.Contains("mobile data", StringComparison.Ordinal));
        // Click throws when a control cannot be clicked, so the exception is the proof that Accept
        // is blocked.
        Assert.Throws<UiTestException>(() => process.Engine.Click(panel.Accept!));
        process.Engine.TapKey(KeyCode.Enter);
        process.Engine.Step();
        Assert.True(panel.SceneObject.ActiveSelf);

        process.Engine.Click(panel.ConfirmMobileData!);
        process.Engine.Step();
        process.Engine.Click(panel.Accept!);
        process.Engine.Step();
        Assert.False(panel.SceneObject.ActiveSelf);

        // The same panel is shown a second time: the earlier tick must not carry over, so consent
        // is asked for anew.
        panel.Show(null, 48_500_000);
        process.Engine.Step();
        Assert.False(panel.ConfirmMobileData!.IsOn);
        Assert.Throws<UiTestException>(() => process.Engine.Click(panel.Accept!));
    }

    /// <summary>
    /// One mb is 1,048,576 bytes here: 1,572,864 divided by that is 1.5, 1,153,434 comes to just
    /// over 1.1 and is rounded, and a whole number is shown without decimals.
    /// </summary>
    [Theory]
    [InlineData(1_572_864, "<b>1.5 mb</b>")]
    [InlineData(1_153_434, "<b>1.1 mb</b>")]
    [InlineData(1_048_576, "<b>1 mb</b>")]
    public void TheSizeReadsInBinaryMegabytesWithTwoDecimalsAtMostInBold(long bytes, string shown) =>
        Assert.Equal(shown, AssetDownloadConsentPanel.FormatMegabytes(bytes));

    [Fact]
    public void OnALocalNetworkThereIsNoCheckBoxAndAcceptIsReady()
    {
        AssetDownloadConsentPanel panel = Show();

        Assert.False(panel.ShowsMobileData);
        Assert.DoesNotContain(process.Engine.ShownTexts(), t => t.Text.Contains("mobile data", StringComparison.Ordinal));
        // 48,500,000 / 1,048,576 is about 46.253, shown as 46.25.
        Assert.Contains(process.Engine.ShownTexts(), t => t.Text.Contains("46.25 mb", StringComparison.Ordinal));
        // A null reason means that nothing keeps Accept from being clicked.
        Assert.Null(process.Engine.WhyNotClickable(panel.Accept!));
    }

    private AssetDownloadConsentPanel Show()
    {
        // The panel hangs under the core canvas's critical transform, which exists only because
        // the constructor has already shown the canvas scene.
        AssetDownloadConsentPanel panel = AssetDownloadConsentPanel.PanelBlueprint.Instantiate(CoreCanvasScene.Get()!.GetCriticalTransform()!.SceneObject);
        panel.Show(null, 48_500_000);
        process.Engine.Step();
        return panel;
    }
}
