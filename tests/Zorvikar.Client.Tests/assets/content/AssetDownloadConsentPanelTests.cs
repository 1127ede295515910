/*
 * Drives the download consent panel with clicks and key taps on a running client and checks when
 * Accept can be used. xUnit creates the class anew for each test, so the constructor installs a
 * game manager and shows a canvas, and Dispose takes both down again. Show then places the panel
 * under the critical transform of that canvas. The kind of network comes from the static
 * AssetBundleUtils.Facts, which has to be replaced before Show is called.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Assets.Content;

/// <summary>
/// The game manager and the device facts are static, and xUnit does not run classes of one
/// collection at the same time.
/// </summary>
[Collection(FrameworkGlobalsCollection.Name)]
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
        AssetBundleUtils.Reset();
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void OnCarrierDataAcceptWaitsForTheCheckBoxAndEnterDoesNotGetRoundIt()
    {
        AssetBundleUtils.Facts = () => new DeviceFacts { Reachability = NetworkReachability.ReachableViaCarrierDataNetwork };
        AssetDownloadConsentPanel panel = Show();

        Assert.True(panel.ShowsMobileData);
        Assert.Contains(process.Engine.ShownTexts(), t => t.Text.Contains("mobile data", StringComparison.Ordinal));
        // Click throws when its target cannot be clicked, which is how the test proves that Accept
        // is blocked until the box is ticked.
        Assert.Throws<UiTestException>(() => process.Engine.Click(panel.Accept!));
        process.Engine.TapKey(KeyCode.Enter);
        process.Engine.Step();
        Assert.True(panel.SceneObject.ActiveSelf);

        process.Engine.Click(panel.ConfirmMobileData!);
        process.Engine.Step();
        process.Engine.Click(panel.Accept!);
        process.Engine.Step();
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnALocalNetworkThereIsNoCheckBoxAndAcceptIsReady()
    {
        AssetDownloadConsentPanel panel = Show();

        Assert.False(panel.ShowsMobileData);
        Assert.DoesNotContain(process.Engine.ShownTexts(), t => t.Text.Contains("mobile data", StringComparison.Ordinal));
        // The size is given in units of 1,048,576 bytes: 48,500,000 / 1,048,576 is about 46.25,
        // shown as 46.3.
        Assert.Contains(process.Engine.ShownTexts(), t => t.Text.Contains("46.3 MB", StringComparison.Ordinal));
        Assert.Null(process.Engine.WhyNotClickable(panel.Accept!));
    }

    private AssetDownloadConsentPanel Show()
    {
        AssetDownloadConsentPanel panel = AssetDownloadConsentPanel.PanelBlueprint.Instantiate(CoreCanvasScene.Get()!.GetCriticalTransform()!.SceneObject);
        panel.Show(null, 48_500_000);
        process.Engine.Step();
        return panel;
    }
}
