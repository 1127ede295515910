/*
 * Drives whole starts of the client against a local server and checks what each leaves behind. One
 * test compares a first and a second start on the same data folder; the others stop or sample a
 * single start to look at the connection state, the loading bar and the consent window. The
 * server's request and answer lists serve as evidence beside the client's own state, through
 * DataDownloads and AssertEveryCommandAnsweredByItsRule.
 */
using Zorvikar.Client.Assets.Screens;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// The program, headless, loading against the local server from the version check to the game scene:
/// the data files downloaded and checked, the documents and the snapshot read into the current player,
/// the language files loaded; and a second start with the same data folder that downloads no data file.
/// </summary>
public sealed class LoadingEndToEndTests : IDisposable
{
    /// <summary>
    /// Compared as an ordered sequence for both starts, so a state added, dropped or moved in the
    /// loading has to be changed here too.
    /// </summary>
    private static readonly LoadingState[] EveryState =
    [
        LoadingState.Version, LoadingState.Config, LoadingState.GetLegalConsent, LoadingState.Update, LoadingState.SDKInit,
        LoadingState.GetAssetDownloadConsent, LoadingState.WaitForAssets, LoadingState.UnpackAssets, LoadingState.Connect,
        LoadingState.LoadGameData, LoadingState.ValidatePlatform, LoadingState.Complete,
    ];

    /// <summary>
    /// Base names only: each stands for a served ".gz", its ".gz.md5" companion and the unpacked
    /// ".json". Six names therefore mean twelve downloads on a first start and six companions on a
    /// second.
    /// </summary>
    private static readonly string[] DataFiles = ["schema", "client_schema", "molds", "client_molds", "en-US", "en-US_client"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the requests or
    /// answers of another.
    /// </summary>
    private readonly LoadingServer local = new("e2e");

    public void Dispose() => local.Dispose();

    [Fact]
    public void AFirstStartRunsEveryStateAndASecondStartDownloadsNoDataFile()
    {
        using (var first = local.Start())
        {
            first.StepUntil(() => first.GameSceneReached, "the game scene");

            Assert.Equal(EveryState, first.States);
            Assert.Empty(first.Desyncs);
            // Both sides are sorted because the order of the downloads is not under test, while a
            // missing or repeated one still fails.
            Assert.Equal(DataFiles.Select(name => name + ".gz.md5").Concat(DataFiles.Select(name => name + ".gz")).Order(), DataDownloads().Order());
            foreach (string name in DataFiles)
            {
                string installed = Path.Combine(local.DataFolder, name + ".json");
                Assert.True(File.Exists(installed), name);
                Assert.Equal(local.Server.Data.Files.Single(file => file.ServedName == name + ".gz").Json, File.ReadAllBytes(installed));
                string compressed = Path.Combine(local.DataFolder, name + ".gz");
                string companion = File.ReadAllText(compressed + LoadingUtils.Md5Extension).Trim();
                // The companion holds the MD5 of the compressed bytes, not of the unpacked JSON,
                // as hex digits in either case.
                Assert.Equal(Convert.ToHexString(System.Security.Cryptography.MD5.HashData(File.ReadAllBytes(compressed))), companion, ignoreCase: true);
            }

            ConfigFile config = ConfigFile.Load(Path.Combine(local.DataFolder, ConfigFile.ConfigFileName))!;
            Assert.Equal(local.Server.Options.Version, config.AppVersion);
            Assert.Equal(local.Server.Data.VersionOf(DataFileRole.Molds).ToString(System.Globalization.CultureInfo.InvariantCulture), config.MoldVersion);

            Assert.True(first.Manager.GetMoldManager()!.HasMoldsLoaded());
            Assert.True(first.Manager.GetClientMoldManager()!.HasMoldsLoaded());
            var player = Assert.IsType<Player>(first.Manager.GetPlayerSession()!.GetPlayer());
            Assert.Equal((1001L, "Tester"), (player.UniqueId, player.Name));
            // Ten buildings, the walls, the turret, the debris, the abandoned factory and the eight expansion blockers.
            Assert.Equal(22, player.GetHome()!.GetStructures().Count);
            Assert.Equal(500L, player.CurrencySet.Quantity("currency1"));
            Assert.Equal(3, player.Inventory.Quantity("speedup_1h"));
            Hero? hero = player.GetHome()!.GetStructures().Single(structure => structure.Subtype == "hall_of_hunters").GetHero();
            Assert.NotNull(hero);
            // The same object must be reached through the building and through the player, not two
            // equal heroes.
            Assert.Same(hero, player.GetHero());

            Assert.True(LanguageContext.Instance.HasServerLanguageLoaded());
            Assert.True(LanguageContext.Instance.HasClientLanguageLoaded());
            Assert.Equal("Checking the game version", LanguageContext.GetScriptLanguageEntry("loading_description_version_request", null));
            // A desktop has no game services: that is information, and a clean start warns of nothing.
            Assert.Contains("Game services are not supported on this device", first.Log.Messages);
            Assert.Empty(first.Log.Warnings);
            Assert.Empty(first.Log.Errors);
            Assert.Empty(first.Log.Exceptions);
            AssertEveryCommandAnsweredByItsRule();
        }

        // The first client is closed by now, so the request count and the write times are taken
        // from a folder it no longer writes to.
        int requestsBefore = local.Server.HttpRequests.Count;
        Dictionary<string, DateTime> written = Directory.GetFiles(local.DataFolder).ToDictionary(path => path, File.GetLastWriteTimeUtc);
        using var second = local.Start();
        second.StepUntil(() => second.GameSceneReached, "the game scene of the second start");

        Assert.Equal(EveryState, second.States);
        Assert.Equal(DataFiles.Select(name => name + ".gz.md5").Order(), DataDownloads(requestsBefore).Order());

        // The companions fetched again are the same, so no data file, companion or "config.json" is rewritten.
        Assert.All(written.Where(file => file.Key.Contains(".gz", StringComparison.Ordinal) || file.Key.EndsWith(".json", StringComparison.Ordinal)),
            file => Assert.Equal(file.Value, File.GetLastWriteTimeUtc(file.Key)));
        Assert.NotNull(second.Manager.GetPlayerSession()!.GetPlayer());
        AssertEveryCommandAnsweredByItsRule();
    }

    [Fact]
    public void TheDocumentsAreReadWhileTheConnectionIsMade()
    {
        // The login is never answered, and its time-out is not under test: the start stays in the connection state.
        local.Server.Script(LocalGameServer.LoginKey, ScriptedReply.NoReply);
        // The login time-out is stretched to the rig's hang limit, so that it does not end the
        // connection state before the documents are read.
        using var rig = local.Start(settings: () => ClientSettings.TcpLoginReplyTimeoutMs = (int)LoadingRig.HangGameTime.TotalMilliseconds);
        rig.StepUntil(() => rig.Manager.GetMoldManager()!.HasMoldsLoaded() && rig.Manager.GetClientMoldManager()!.HasMoldsLoaded(), "the documents");

        // Still being in Connect once both mold sets are loaded shows that the reading did not
        // wait for the login.
        Assert.Equal(LoadingState.Connect, rig.Loading.GetCurrentState());
        Assert.Empty(rig.Desyncs);
        Assert.Empty(rig.Log.Exceptions);
    }

    [Fact]
    public void TheLoadingBarShowsItsPercentageOfTheWholeLoadAndNeverGoesBack()
    {
        using var rig = local.Start();
        var seen = new List<(LoadingState State, float Value, string Text)>();

        // The condition doubles as the sampler: each time it is evaluated it records the bar if
        // both bar and text are visible, and only its return value decides when the wait ends.
        rig.StepUntil(() =>
        {
            if (rig.Find<LoadingUI>() is { progressSlider: { } bar, progressText: { } text } && bar.SceneObject.ActiveInHierarchy && text.SceneObject.ActiveInHierarchy)
            {
                seen.Add((rig.Loading.LoadingState, bar.Value, text.Text));
            }

            return rig.GameSceneReached;
        }, "the game scene");

        // The percentage is rounded down, so a value of 0.579 must read "57%".
        Assert.All(seen, sample => Assert.Equal(((int)Math.Floor(sample.Value * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", sample.Text));
        // Each sample is paired with the one after it; equal neighbours pass, since the bar may
        // stand still.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second.Value >= pair.First.Value, $"{pair.First} then {pair.Second}"));
        // Mid-load, while the player's data loads, the bar is part-way and says how far.
        var loadingGame = seen.First(sample => sample.State == LoadingState.LoadGameData);
        Assert.InRange(loadingGame.Value, 0.5f, 0.95f);
        // A bar that jumped straight from 0 to 1 would never go back either, so at least five
        // different values strictly between them are required.
        Assert.True(seen.Select(sample => sample.Value).Distinct().Count(value => value > 0f && value < 1f) >= 5, string.Join(", ", seen));
    }

    [Fact]
    public void OnAFirstStartLoadingWaitsForTheConsentWindowAndGoesOnWhenThePlayerAccepts()
    {
        using var rig = local.Start(preAcceptConsent: false);

        rig.StepUntil(() => rig.Find<ZorvikConsentAgePanel>() != null, "the consent window");
        ZorvikConsentAgePanel window = rig.Find<ZorvikConsentAgePanel>()!;
        // Ten more frames give the loading a chance to move on without consent, which the next
        // assertion would catch.
        rig.StepFrames(10);
        Assert.Equal(LoadingState.GetLegalConsent, rig.Loading.LoadingState);
        Assert.False(window.startButton!.Button!.Interactable);

        // As a player does: the splash fades before the window can be used, and Start waits for the terms and an age.
        rig.StepUntil(() => rig.Engine.WhyNotClickable(window.tosToggle!) == null, "the consent window to be clickable");
        rig.Engine.ClickLink(window.descriptionText!, OpenLegalLink.TermsOfServiceLink);
        rig.Engine.ClickLink(window.descriptionText!, OpenLegalLink.PrivacyPolicyLink);
        // The order matters: the terms link was clicked first, then the privacy link.
        Assert.Equal([local.Server.DataBaseAddress + "legal/terms", local.Server.DataBaseAddress + "legal/privacy"], rig.Engine.Backend.OpenedUrls);
        rig.Engine.TypeInto(window.ageInput!.inputField!, "34");
        // An age alone is not enough: with the terms still unticked, the click on Start has to be
        // refused.
        Assert.Throws<UiTestException>(() => rig.Engine.ClickText("Start"));
        rig.Engine.Click(window.tosToggle!);
        rig.Engine.Click(window.adsToggle!);
        rig.StepFrames(10);
        // Even with everything filled in, the loading holds until Start itself is clicked.
        Assert.Equal(LoadingState.GetLegalConsent, rig.Loading.LoadingState);
        rig.Engine.ClickText("Start");
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");

        var consent = (ZorvikConsentProvider)rig.Manager.GetLegalConsentProvider()!;
        // The 34 is the age typed above, read back from the provider as a number.
        Assert.Equal(new ConsentRecord(false, true, true, 34), consent.GetLegalConsentInfo());
        Assert.True(consent.HasLegalConsent());
        AssertEveryCommandAnsweredByItsRule();
    }

    /// <summary>The server checked each command of the start against its own copy of the player: a rule answered, no default.</summary>
    private void AssertEveryCommandAnsweredByItsRule()
    {
        // Assert.All passes on an empty list, so this first makes sure that commands were answered
        // at all.
        Assert.Contains(local.Server.Answers, answer => answer.Call.Path == "/player/load");
        // The path stands on both sides of the comparison only so that a failure names the
        // command.
        Assert.All(local.Server.Answers, answer => Assert.Equal((answer.Call.Path, AnsweredBy.Rule, 0), (answer.Call.Path, answer.By, answer.ErrorCode)));
    }

    /// <summary>
    /// Gives the last path segment of each GET under "/data/", such as "molds.gz", skipping the
    /// first requests so that a later start can be looked at alone.
    /// </summary>
    private IEnumerable<string> DataDownloads(int from = 0) =>
        local.Server.HttpRequests.Skip(from).Where(request => request.Method == "GET" && request.Path.StartsWith("/data/", StringComparison.Ordinal))
            .Select(request => request.Path[(request.Path.LastIndexOf('/') + 1)..]);
}
