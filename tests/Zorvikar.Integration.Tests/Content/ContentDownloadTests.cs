using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Http;

namespace Zorvikar.Integration.Tests.Content;

/// <summary>
/// The program, headless, loading against the local server's downloadable content: the season pack asked for,
/// downloaded and used, a second start that has it all, and a required atlas that cannot be had.
/// </summary>
public sealed class ContentDownloadTests : IDisposable
{
    // Game time in which the two rounds of pauses (31 s each) and, with room to spare, the loading around them fit.
    private const double GiveUpSeconds = 300;

    private const double FrameSeconds = 0.05;

    // Sums of frame times land a hair off the whole seconds they add up to.
    private const double Slack = 1e-6;

    private readonly LoadingServer local = new("content");

    public void Dispose()
    {
        local.Dispose();
    }

    [Fact]
    public void TheSeasonPackIsAskedForDownloadedAndUsedAndASecondStartHasItAll()
    {
        local.Server.Content.SeasonPack = true;
        long total = local.Server.Content.Atlases.Sum(atlas => (long)local.Server.Content.FileBytes(atlas).Length);
        using (var first = local.Start())
        {
            first.StepUntil(() => first.Find<AssetDownloadConsentPanel>() != null, "the download consent");
            AssetDownloadConsentPanel panel = first.Find<AssetDownloadConsentPanel>()!;
            Assert.Contains(AssetDownloadConsentPanel.FormatMegabytes(total), panel.MessageText);
            Assert.Equal(total, AssetBundleManager.GetTotalBytesToDownload());
            first.StepFrames(10);
            Assert.Equal(LoadingState.GetAssetDownloadConsent, first.Loading.LoadingState);

            first.StepUntil(() => first.Engine.WhyNotClickable(panel.Accept!) == null, "Accept to be clickable");
            first.Engine.Click(panel.Accept!);
            first.StepUntil(() => first.GameSceneReached, "the game scene");

            AssetSystem assets = AssetSystem.For(first.Engine.Engine);
            Assert.All(local.Server.Content.Atlases, atlas => Assert.True(assets.IsAvailable(assets.Catalog.FindGuid(atlas.Guid)!), atlas.Key));
            SpriteAtlas? winter = assets.LoadAssetAsync<SpriteAtlas>("winter_world").WaitForCompletion();
            Assert.NotNull(winter?.GetSprite("winter_tree"));
            Assert.Empty(first.Log.Errors);
            Assert.Empty(first.Desyncs);
        }

        int requestsBefore = local.Server.HttpRequests.Count;
        using var second = local.Start();
        bool asked = false;
        second.StepUntil(() =>
        {
            asked |= second.Find<AssetDownloadConsentPanel>() != null;
            return second.GameSceneReached;
        }, "the game scene of the second start");

        Assert.False(asked);
        Assert.Equal(0, AssetBundleManager.GetTotalBytesToDownload());
        Assert.DoesNotContain(local.Server.HttpRequests.Skip(requestsBefore), request => request.Path.StartsWith("/content/files/", StringComparison.Ordinal));
        Assert.NotNull(AssetSystem.For(second.Engine.Engine).LoadAssetAsync<SpriteAtlas>("winter_icons").WaitForCompletion()?.GetSprite("winter_icon"));
    }

    [Fact]
    public void ARequiredAtlasThatCannotBeHadIsRetriedAfterGrowingPausesThenLoadingEndsIn20002WithTheCacheUntouched()
    {
        // A device that can show "MD" interface content, which is the stored choice until the player makes one.
        AssetBundleUtils.ForceTiers(DeviceTier.High);
        local.Server.Content.RequiredAtlas = true;
        local.Server.Content.Fault = ContentFault.Short;
        using var rig = local.Start();
        var starts = new List<double>();
        bool watching = false;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (rig.Window == null)
        {
            if (!watching && AssetBundleManager.Instance is { } manager)
            {
                manager.StateSet += (_, _, state) =>
                {
                    if (state == ManagerState.BundleDownload)
                    {
                        starts.Add(rig.Engine.Time.ScaledTime);
                    }
                };
                watching = true;
            }

            if (rig.Find<AssetDownloadConsentPanel>() is { } panel && rig.Engine.WhyNotClickable(panel.Accept!) == null)
            {
                rig.Engine.Click(panel.Accept!);
            }

            // The game's clock stands still while a download is on the wire, so the pauses measured are the client's
            // own and not however long the local server and the thread pool take on a busy machine; a download that
            // never ends fails once the net for what other threads bring has passed on the machine's clock.
            bool downloading = AssetBundleManager.Instance?.subManager?.State == SubManagerState.BundlesDownloading;
            Assert.True(rig.Engine.Time.ScaledTime < GiveUpSeconds, "the error window never came; states " + string.Join(", ", rig.States));
            Assert.True(waited.Elapsed < OtherThread.Net, "the download never ended; states " + string.Join(", ", rig.States));
            rig.Engine.Step(downloading ? 0 : FrameSeconds);
            Thread.Sleep(1);
        }

        Assert.Equal([Error.ClientUnableToConnect], rig.Desyncs);
        Assert.Contains("#20002", Assert.IsType<NotificationWindow>(rig.Window).TitleText!.Text);
        Assert.Equal(2, rig.States.Count(state => state == LoadingState.WaitForAssets));

        // Each wait: a download, which takes no game time here, then a pause of 1, 2, 4, 8 and 16 s ended by the first
        // frame past it; the wait-for-assets retry starts it over.
        double[] pauses = [.. starts.Zip(starts.Skip(1), (a, b) => b - a)];
        Assert.Equal(11, pauses.Length);
        double[] expected = [1, 2, 4, 8, 16];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(pauses[i], expected[i] - Slack, expected[i] + FrameSeconds + Slack);
            Assert.InRange(pauses[i + 6], expected[i] - Slack, expected[i] + FrameSeconds + Slack);
        }

        string cache = Path.Combine(local.DataFolder, "content-cache");
        Assert.All(Directory.GetFiles(cache, "*", SearchOption.AllDirectories), file => Assert.Contains(Path.GetFileName(file), new[] { "index.json", "catalog.json" }));
        Assert.Contains(rig.Log.Errors, error => error.Contains("cut short", StringComparison.Ordinal));
    }
}
