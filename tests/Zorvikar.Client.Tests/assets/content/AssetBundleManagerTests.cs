/*
 * Drives AssetBundleManager through its states against the content of a ContentStepFixture:
 * measuring the download size, asking for permission, downloading, retrying, and choosing asset
 * qualities. Each test starts a state and then steps the fixture's engine until the expected state
 * or answer arrives, since the work spans frames. Permission answers gather in one list through
 * OnAnswer, and a replaced static presenter counts consent requests. Nested scopes swap the
 * catalogue or the device level and settings for a single test, and need the manager or fixture to
 * exist first.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Assets.Content;

public sealed class AssetBundleManagerTests : IDisposable
{
    private readonly GameManager game;
    private readonly ContentStepFixture content;
    private readonly AssetBundleManager manager;
    private readonly List<DownloadPermission> answers = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the presenter from before
    /// the constructor replaces it.
    /// </summary>
    private readonly Func<AssetBundleManager, bool>? presenter = AssetBundleManager.ConsentPresenter;
    private int consentShown;

    public AssetBundleManagerTests()
    {
        content = new ContentStepFixture();
        game = new GameManager();
        game.SetLogger(Framework.LogCapture.Router);
        GameClient.SetManager(game);
        // Added only after GameClient has the game, because the manager registers itself with that
        // game.
        manager = content.SubManager.SceneObject.AddComponent<AssetBundleManager>();
        // Counts the request and opens no panel, so the answer stays open until a test grants it.
        AssetBundleManager.ConsentPresenter = _ =>
        {
            consentShown++;
            return true;
        };
    }

    public void Dispose()
    {
        // The presenter is static and would otherwise carry this instance's counter into later
        // tests.
        AssetBundleManager.ConsentPresenter = presenter;
        EngineObject.DestroyImmediate(manager.SceneObject);
        content.Dispose();
        game.Dispose();
    }

    [Fact]
    public void TheManagerRegistersWithTheGameManagerAndASecondOneDestroysItself()
    {
        Assert.Same(manager, game.GetAssetBundleManager());
        var second = new SceneObject("Second").AddComponent<AssetBundleManager>();
        // The second component is checked only after a frame has run, and the first must still be
        // the instance.
        content.Engine.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, AssetBundleManager.Instance);
    }

    [Fact]
    public void NothingToDownloadShowsNoWindowAnswersGrantedAndGoesOnToComplete()
    {
        // With only built-in entries left in the catalogue, the measurement finds nothing to
        // download.
        using var builtIn = new BuiltInScope(content);
        manager.ReceivedDownloadPermission += OnAnswer;
        manager.StartState(ManagerState.ManifestDownload);
        // No frame has run since the start, so the manifest state passes straight on to the
        // measurement within the call.
        Assert.Equal(ManagerState.SizeManifestDownload, manager.State);
        Assert.True(content.Engine.StepUntil(() => answers.Count > 0), "the download permission's answer");

        Assert.Equal([DownloadPermission.Granted], answers);
        Assert.Equal(0, consentShown);
        // With a listener subscribed, starting the download is left to the listener's side, here
        // the test itself.
        manager.StartState(ManagerState.BundleDownload);
        Assert.True(content.Engine.StepUntil(() => manager.State == ManagerState.Complete));
    }

    [Fact]
    public void EveryMeasurementLoadsTheContentCollections()
    {
        Assert.Null(manager.QualityCollection);
        manager.StartState(ManagerState.SizeManifestDownload);
        content.RunWhile(SubManagerState.SizeManifestDownloading);

        Assert.NotNull(manager.QualityCollection);
        Assert.NotNull(manager.SeasonalCollection);
        Assert.DoesNotContain(content.Errors, e => e.Contains("asset", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void SomethingToDownloadShowsTheConsentAndAcceptingDownloads()
    {
        content.Engine.Step();
        manager.ReceivedDownloadPermission += OnAnswer;
        manager.StartState(ManagerState.ManifestDownload);
        Assert.True(content.Engine.StepUntil(() => consentShown > 0), "the download consent to be asked for");
        // The request alone gives no answer; GrantDownloadPermission below raises it before
        // returning, without a frame in between.
        Assert.Empty(answers);
        Assert.True(manager.TotalBytesToDownload > 0);

        manager.GrantDownloadPermission();
        Assert.Equal([DownloadPermission.Granted], answers);
        manager.StartState(ManagerState.BundleDownload);
        Assert.True(content.Engine.StepUntil(() => manager.State == ManagerState.Complete));
        Assert.True(content.Assets.IsAvailable(content.Assets.Catalog.FindGuid(ContentStepFixture.WinterAtlas)!));
    }

    [Fact]
    public void WithoutAPermissionListenerTheManagerStartsTheDownloadAndLeavesThePermissionUnset()
    {
        using var builtIn = new BuiltInScope(content);
        // Nobody subscribes to ReceivedDownloadPermission here, so the manager moves on to
        // BundleDownload by itself and no permission is recorded.
        manager.StartState(ManagerState.SizeManifestDownload);
        Assert.True(content.Engine.StepUntil(() => manager.State == ManagerState.BundleDownload));
        Assert.Equal(DownloadPermission.Unset, manager.DownloadPermission);
    }

    [Fact]
    public void StartingTheCurrentStateWarnsAndStartsANewStep()
    {
        var states = new List<(ManagerState, ManagerState)>();
        manager.StateSet += (_, previous, current) => states.Add((previous, current));
        manager.StartState(ManagerState.SizeManifestDownload);
        SubManagerStep? first = content.SubManager.CurrentStep;
        manager.StartState(ManagerState.SizeManifestDownload);

        // The repeated start replaces the running step, and StateSet reports the same state as
        // both previous and current.
        Assert.NotSame(first, content.SubManager.CurrentStep);
        Assert.Equal((ManagerState.SizeManifestDownload, ManagerState.SizeManifestDownload), states[^1]);
        Assert.Contains("Setting AssetBundleManager to current state [state=SizeManifestDownload]", content.Warnings);
    }

    [Fact]
    public void AFailedMeasurementAnswersAborted()
    {
        manager.ReceivedDownloadPermission += OnAnswer;
        // Started on the sub-manager directly with a label set that cannot be measured. The
        // manager still hears of the failure and answers, while its own state stays at
        // HeaderDownload because StartState was never called.
        content.SubManager.StartDownloadSize([["Required", "nowhere"]], []);
        content.RunWhile(SubManagerState.SizeManifestDownloading);

        Assert.Equal([DownloadPermission.Aborted], answers);
        Assert.Equal(ManagerState.HeaderDownload, manager.State);
    }

    [Fact]
    public void AFailingDownloadIsRetriedAfterGrowingPausesThenTheFailureStands()
    {
        File.Delete(Path.Combine(content.ContentFolder, "shared.bin"));
        manager.StartState(ManagerState.SizeManifestDownload);
        content.RunWhile(SubManagerState.SizeManifestDownloading);
        // The deleted file is made a required dependency only after the measurement, which is what
        // fills Data; the download then has to fetch a file that is gone.
        content.SubManager.Data!.requiredUniqueDependencies.Add(content.Assets.Catalog.FindGuid(ContentStepFixture.SharedFile)!);
        var completed = new List<ManagerState>();
        manager.CompletedState += (_, state) => completed.Add(state);
        var starts = new List<double>();
        content.SubManager.StateUpdate += (_, _, current) =>
        {
            // Each entry into this state is one attempt, so the list holds the engine time of
            // every try.
            if (current == SubManagerState.BundlesDownloading)
            {
                starts.Add(content.Engine.Time.ScaledTime);
            }
        };

        manager.StartState(ManagerState.BundleDownload);
        Assert.True(content.Engine.StepUntil(() => completed.Contains(ManagerState.BundleDownload), maxFrames: 5000));

        // Six starts are the first try and five retries, which leave five pauses. Each is paired
        // in order with its entry in BundleRetryDelays and may run over by up to 0.2, so a delay
        // of 2 accepts 2 to 2.2.
        Assert.Equal(6, starts.Count);
        double[] pauses = starts.Zip(starts.Skip(1), (a, b) => b - a).ToArray();
        foreach ((double pause, float delay) in pauses.Zip(AssetBundleManager.BundleRetryDelays))
        {
            Assert.InRange(pause, delay, delay + 0.2);
        }

        Assert.Equal(ManagerState.BundleDownload, manager.State);
        Assert.False(manager.CheckStateSucceeded(ManagerState.BundleDownload));
        // Running on for 20 more without a seventh start shows that the retries have ended.
        content.Engine.StepFor(20);
        Assert.Equal(6, starts.Count);
    }

    [Fact]
    public void TheConsentPanelShowsTheSizeInMegabytesAndAcceptingGrants()
    {
        content.Engine.Step();
        manager.ReceivedDownloadPermission += OnAnswer;
        manager.StartState(ManagerState.ManifestDownload);
        Assert.True(content.Engine.StepUntil(() => consentShown > 0), "the download consent to be asked for");
        // The replaced presenter opens nothing, so the test builds the panel itself and hands it
        // the measured size.
        AssetDownloadConsentPanel panel = AssetDownloadConsentPanel.PanelBlueprint.Instantiate(new SceneObject("Canvas"));
        panel.Show(manager, manager.TotalBytesToDownload);

        Assert.Contains(AssetDownloadConsentPanel.FormatMegabytes(manager.TotalBytesToDownload), panel.MessageText);
        panel.Accept!.OnClick.Invoke();
        Assert.Equal([DownloadPermission.Granted], answers);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A stored 0 means nothing chosen and takes the device's level, High on an UltraHigh device.
    /// There 3 gives Medium and 2 gives Low. On a Medium device 4 and 200 are both capped to
    /// Medium, while 1 lies under the cap and stays Worst.
    /// </summary>
    [Theory]
    [InlineData(DeviceTier.UltraHigh, 0, 0, AssetQuality.High, AssetQuality.High)]
    [InlineData(DeviceTier.UltraHigh, 3, 2, AssetQuality.Medium, AssetQuality.Low)]
    [InlineData(DeviceTier.Medium, 4, 4, AssetQuality.Medium, AssetQuality.Medium)]
    [InlineData(DeviceTier.Medium, 200, 1, AssetQuality.Medium, AssetQuality.Worst)]
    public void TheStoredQualityChoiceIsUsedCappedByTheDeviceAndNothingChosenTakesTheDevicesLevel(
        DeviceTier device, int stored3d, int storedGui, AssetQuality expected3d, AssetQuality expectedGui)
    {
        using var settings = new StoredQualities(device);
        SettingResourceUtils.Apply(manager.assetQuality3dSetting, stored3d);
        SettingResourceUtils.Apply(manager.assetQualityGuiSetting, storedGui);

        Assert.Equal((expected3d, expectedGui), (manager.AssetQuality, manager.GUIAssetQuality));
        // The first label set carries the 3D quality; the second carries the GUI quality.
        Assert.Equal([AssetBundleUtils.NonUILabel, AssetBundleManager.GetAssetQualityLabel(expected3d)], manager.GetSessionLabelSets()[0]);
    }

    [Fact]
    public void ANewChoiceAppliesOnlyAfterTheQualitiesAreCleared()
    {
        using var settings = new StoredQualities(DeviceTier.UltraHigh);
        SettingResourceUtils.Apply(manager.assetQualityGuiSetting, 2);
        Assert.Equal("SD", manager.GuiAssetQualityLabel);

        // Reading the label above fixed the quality, so the new value shows only once
        // ClearPreferredAssetQualities drops it.
        SettingResourceUtils.Apply(manager.assetQualityGuiSetting, 4);
        Assert.Equal("SD", manager.GuiAssetQualityLabel);
        manager.ClearPreferredAssetQualities();
        Assert.Equal("HD", manager.GuiAssetQualityLabel);
        Assert.Equal(["UIQuality", "HD"], manager.GetSessionLabelSets()[1]);
    }

    private void OnAnswer(IAssetBundleManager sender, DownloadPermission permission) => answers.Add(permission);

    // The settings registry of a start-up and a device of one level on every axis, measured again by the manager.
    private sealed class StoredQualities : IDisposable
    {
        public StoredQualities(DeviceTier device)
        {
            SettingCatalogue.Install();
            AssetBundleUtils.ForceTiers(device);
            // Init runs after the settings are installed and the tier is forced so that it sees
            // both; clearing then drops any quality worked out earlier. The manager must already
            // exist, as Instance is used without a null check.
            AssetBundleManager.Instance!.Init();
            AssetBundleManager.Instance.ClearPreferredAssetQualities();
        }

        public void Dispose()
        {
            // The settings manager is static, so it is taken away again for the tests that follow.
            SettingResourceUtils.SetManager(null);
        }
    }

    // Drops the season pack's files from the catalogue, so that everything is built in.
    private sealed class BuiltInScope : IDisposable
    {
        private readonly Zorvikar.Engine.Assets.AssetCatalog previous;
        private readonly ContentStepFixture content;

        public BuiltInScope(ContentStepFixture content)
        {
            this.content = content;
            previous = content.Assets.Catalog;
            // Writes the built-in locations back out as catalogue JSON, keeping guid, key, labels
            // and path so lookups by them still work. Labels a and b become "labels": ["a","b"].
            string json = "{ \"entries\": [" + string.Join(",", previous.Locations.Where(l => l.BuiltIn).Select(l =>
                $"{{ \"guid\": \"{l.Guid}\", \"type\": \"text\", \"key\": \"{l.PrimaryKey}\", \"labels\": [{string.Join(",", l.Labels.Select(x => "\"" + x + "\""))}], \"path\": \"{l.InternalId}\" }}")) + "] }";
            content.Assets.Catalog = Zorvikar.Engine.Assets.AssetCatalog.Parse(json, "built-in");
        }

        /// <summary>
        /// Tests hold the scope in a using declaration, so the catalogue returns before the fixture
        /// is disposed.
        /// </summary>
        public void Dispose() => content.Assets.Catalog = previous;
    }
}
