/*
 * Runs the program headless against a local server told to misbehave, or against a port that
 * refuses connections, and checks where loading ends. xUnit builds a new instance for each test
 * case, so each has its own data folder, seeded "config.json" and started server. A test sets its
 * fault first, then starts a rig and steps it until a window or a loading state shows up. It then
 * reads the recorded desyncs, loading states and log lines, and the folder on disk. Dispose stops
 * the server and removes the folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Loading.Processes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// The program loading against a broken or closed server: each fault ends in the window and the loading
/// state that follow from it, and the data folder keeps what it held, "config.json" with its login key first.
/// </summary>
public sealed class LoadingFaultTests : IDisposable
{
    /// <summary>
    /// Written into "config.json" before each test and compared again by AssertDataFolderKept, so a
    /// run that replaces or resets the configuration is caught.
    /// </summary>
    private const string LoginKey = "kept-login-key-0123456789abcdef";
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-loading-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Port 0 lets the system pick free ports, so servers of tests running side by side do not
    /// collide. The address has to be read from the server after it has started.
    /// </summary>
    private readonly LocalGameServer server = new(new LocalGameServerOptions { HttpPort = 0, GamePort = 0 });

    public LoadingFaultTests()
    {
        Directory.CreateDirectory(dataFolder);
        // With two dollar signs single braces stay literal JSON and only the doubled ones around
        // LoginKey are filled in. The file must exist before a rig starts, since the rig loads
        // from this folder.
        File.WriteAllText(Path.Combine(dataFolder, ConfigFile.ConfigFileName), $$"""{"Key":"{{LoginKey}}","Hwid":"fault-device"}""");
        server.Start();
    }

    public void Dispose()
    {
        server.Dispose();
        try
        {
            // A folder that cannot be deleted because of an IOException is left in the temp
            // directory and does not fail the test. The unique name keeps it from meeting a later
            // run.
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void WithTheServerDownTheVersionStateRunsOutOfRetriesAndTheErrorWindowOffersOnlyOk()
    {
        using var closed = new ClosedPort();
        using var rig = LoadingRig.StartLive(dataFolder, closed.Address);

        rig.StepUntil(() => rig.Window != null, "the error window");

        Assert.Equal([Error.ClientUnableToConnect], rig.Desyncs);
        // Four entries into the Version state are the first attempt and three retries.
        Assert.Equal(Enumerable.Repeat(LoadingState.Version, 4), rig.States);
        Assert.Contains("Loading failed on stage: Version", rig.Log.Errors);
        NotificationWindow window = Assert.IsType<NotificationWindow>(rig.Window);
        Assert.Equal("Reconnect - #20002", window.TitleText!.Text);
        Assert.Equal("Unable to reach the game server. Check your connection and try again.", window.MessageText!.Text);
        // Only "Button Ok" is mapped to "OK"; another button would appear under its own object
        // name and break the comparison, so this also proves there is no second button.
        Assert.Equal(["OK"], window.Buttons.Select(b => b.SceneObject.Name == "Button Ok" ? "OK" : b.SceneObject.Name));
        AssertDataFolderKept();

        // Closing the window starts loading over, in place.
        rig.StepUntil(() => rig.Engine.WhyNotClickable(window.Buttons[0]) == null, "the error window to be clickable");
        rig.Engine.Click(window.Buttons[0]);
        // Four states are already recorded, indexes 0 to 3, so a count above 4 means the new run
        // has entered its first state, found at index 4.
        rig.StepUntil(() => rig.States.Count > 4, "the reload");
        Assert.Equal(LoadingState.Version, rig.States[4]);
    }

    [Fact]
    public void AVersionRequestThatIsNeverAnsweredTimesOutAndIsRetriedUntilLoadingGivesUp()
    {
        // One unanswered reply for each of the four attempts. With fewer, a later attempt would be
        // answered, loading would go on and the error window would not come.
        server.Script(LoadingRoutes.VersionPath, ScriptedReply.NoReply, times: 4);
        // The short timeout keeps the wait small: four attempts at 200 ms are about 0.8 seconds of
        // waiting for replies.
        using var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress, settings: () => ClientSettings.AuthRequestTimeoutMs = 200);

        rig.StepUntil(() => rig.Window != null, "the error window");

        Assert.Equal(Enumerable.Repeat(LoadingState.Version, 4), rig.States);
        Assert.Equal([Error.ClientUnableToConnect], rig.Desyncs);
        AssertDataFolderKept();
    }

    [Fact]
    public void MaintenanceShowsTheMaintenanceStatusWithoutRetrying()
    {
        server.Faults.Maintenance = true;
        using var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress);

        rig.StepUntil(() => rig.Window != null, "the status window");

        Assert.Equal([Error.ClientServerMaintenance], rig.Desyncs);
        // A single Version entry is the proof that no retry took place, against four when the
        // server cannot be reached.
        Assert.Equal([LoadingState.Version], rig.States);
        UpdateStatusPanel status = Assert.IsType<UpdateStatusPanel>(rig.Window);
        Assert.False(status.IsClientUpdate);
        Assert.Equal("Maintenance", status.Title);
        Assert.Empty(DrawnFigures(rig, status));
        AssertDataFolderKept();

        // The fault is lifted before the panel is closed, because closing it starts loading again
        // and that run would otherwise meet the maintenance once more. Reaching Config shows that
        // the version check has been passed.
        server.Faults.Maintenance = false;
        status.Close();
        rig.StepUntil(() => rig.States.Contains(LoadingState.Config), "loading to go on once the maintenance is over");
    }

    [Theory]
    [InlineData(true, Error.UpdateRequired)]
    [InlineData(false, Error.ClientVersionMismatch)]
    public void AForcedUpdateAndAVersionMismatchShowTheClientUpdateStatus(bool updateRequired, Error expected)
    {
        // Each row switches on exactly one of the two faults, so the expected error can only come
        // from that one. Both must end in the same panel.
        server.Faults.UpdateRequired = updateRequired;
        server.Faults.VersionMismatch = !updateRequired;
        using var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress);

        rig.StepUntil(() => rig.Window != null, "the status window");

        Assert.Equal([expected], rig.Desyncs);
        Assert.Equal([LoadingState.Version], rig.States);
        UpdateStatusPanel status = Assert.IsType<UpdateStatusPanel>(rig.Window);
        Assert.True(status.IsClientUpdate);
        Assert.Equal("Update required", status.Title);
        Assert.Empty(DrawnFigures(rig, status));
        AssertDataFolderKept();
    }

    [Fact]
    public void AWrongMd5FailsTheUpdateTwiceAndInstallsNothing()
    {
        server.Faults.WrongMd5(DataFileRole.Molds);
        using var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress);

        rig.StepUntil(() => rig.Window != null, "the error window");

        Assert.Equal([Error.ClientUnableToConnect], rig.Desyncs);
        // Counts only Update entries, since the states passed on the way there are recorded too.
        // Two entries mean one retry, fewer than the Version state gets.
        Assert.Equal(2, rig.States.Count(state => state == LoadingState.Update));
        // The logged path contains the random folder name, so only the fixed start and the file
        // name at the end are compared.
        Assert.Contains(rig.Log.Errors, line => line.StartsWith("MD5 does not match for path: ", StringComparison.Ordinal) && line.EndsWith("molds.gz", StringComparison.Ordinal));
        Assert.Contains("Loading failed on stage: Update", rig.Log.Errors);
        Assert.Equal("Reconnect - #20002", Assert.IsType<NotificationWindow>(rig.Window).TitleText!.Text);
        // The folder held only "config.json" at the start, so any "molds.json" here would have
        // come from the rejected download.
        Assert.False(File.Exists(Path.Combine(dataFolder, "molds.json")));
        AssertDataFolderKept();
    }

    [Fact]
    public void WhileOneDownloadIsHeldTheFilesAlreadyInAreUnpackedBesideItAndNothingIsInstalledOrLeftBehind()
    {
        DataFile held = server.Data.Get(DataFileRole.Molds);
        // The path must equal the one the client requests, made of prefix, version and served
        // name, or the script would not apply and the download would finish.
        server.Script($"{LoadingRoutes.DataPrefix}/{server.Data.VersionOf(DataFileRole.Molds)}/{held.ServedName}", ScriptedReply.NoReply);
        string staging = Path.Combine(dataFolder, UpdateProcess.StagingFolderName);
        // These are the names after unpacking, with ".json" in place of the served extension:
        // "molds.gz" would give "molds.json". The held file is left out because it never gets that
        // far.
        string[] unpacked = server.Data.Files.Where(file => file.Role != DataFileRole.Molds)
            .Select(file => Path.ChangeExtension(file.ServedName, ".json"))
            .ToArray();
        // The block disposes the rig before the staging folder is examined, as the clean-up being
        // checked belongs to the end of the run.
        using (var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress))
        {
            rig.StepUntil(() => unpacked.All(name => File.Exists(Path.Combine(staging, name))), "the files already in unpacked in the staging folder");

            Assert.Equal(LoadingState.Update, rig.States[^1]);
            Assert.All(unpacked, name => Assert.False(File.Exists(Path.Combine(dataFolder, name)), name + " was installed before every file was in"));
        }

        // The run ended with the download still held: what it had staged and unpacked is gone with it.
        Assert.True(!Directory.Exists(staging) || Directory.GetFiles(staging).Length == 0, "a staged download was left behind");
        AssertDataFolderKept();
    }

    [Fact]
    public void ClientDocumentsThatDoNotParseKeepTheServerDocumentsBuiltBesideThemOutOfPlace()
    {
        // The served client documents hold a text that does not decode; the server documents are sound.
        string bundled = new LocalGameServerOptions().DataDirectory;
        // The copy sits beside the data folder, not in it, so it cannot be mistaken for something
        // the program wrote. Dispose does not cover it; the finally block deletes it.
        string dataSet = dataFolder + "-data";
        foreach (string file in Directory.GetFiles(bundled, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(dataSet, Path.GetRelativePath(bundled, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        string clientDocuments = Path.Combine(dataSet, "client_molds.json");
        // Trailing white space is trimmed so that the last character is the object's closing
        // brace, which the next step cuts off.
        string text = File.ReadAllText(clientDocuments).TrimEnd();
        File.WriteAllText(clientDocuments, text[..^1] + """, "broken": {"name": "\ud800"}}""");
        try
        {
            using var broken = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, DataDirectory = dataSet });
            broken.Start();
            using var rig = LoadingRig.StartLive(dataFolder, broken.DataBaseAddress);

            rig.StepUntil(() => rig.Window != null, "the error window");

            Assert.Equal([Error.ClientInvalidServerResponse], rig.Desyncs);
            // Each of the four attempts reports the client documents, and only them.
            Assert.Equal(4, rig.Log.Errors.Count(line => line == "Unable to parse molds!"));
            Assert.False(rig.Manager.GetMoldManager()!.HasMoldsLoaded(), "the server documents were put in place without the client ones");
        }
        finally
        {
            // The rig and the second server are disposed on leaving the try block, so this runs
            // after both have let go of the folder.
            Directory.Delete(dataSet, true);
        }
    }

    [Fact]
    public void ATruncatedFileWhoseCompanionMatchesFailsToUnpackAndKeepsTheInstalledCopy()
    {
        // A first start installs every file; then the server serves the documents cut short.
        using (var first = LoadingRig.StartLive(dataFolder, server.DataBaseAddress))
        {
            // SDKInit is used as the sign that the Update state is over and the files are
            // installed.
            first.StepUntil(() => first.States.Contains(LoadingState.SDKInit), "the first update");
        }

        string installed = File.ReadAllText(Path.Combine(dataFolder, "molds.json"));
        // With a companion that matches the cut bytes the checksum passes, so the failure comes
        // from unpacking. That is why the error is #20008 here and not the #20002 of a wrong
        // checksum.
        server.Faults.Truncate(DataFileRole.Molds, companionMatches: true);
        using var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress);

        rig.StepUntil(() => rig.Window != null, "the error window");

        Assert.Equal([Error.ClientIOGenericFailure], rig.Desyncs);
        Assert.Equal(LoadingState.Update, rig.States[^1]);
        Assert.Equal("Reconnect - #20008", Assert.IsType<NotificationWindow>(rig.Window).TitleText!.Text);
        Assert.Equal(installed, File.ReadAllText(Path.Combine(dataFolder, "molds.json")));
        AssertDataFolderKept();
    }

    /// <summary>
    /// With false the checksum already rejects the cut file; with true it passes and unpacking
    /// fails. The errors may differ, so the test checks only what both share: the state and the
    /// files on disk.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACutDownloadOfANewerFileLeavesTheHeldCopiesTheirCompanionsAndTheConfigurationAsTheyWere(bool companionMatches)
    {
        // The versions reach "config.json" through a save that lands in the background: wait for it.
        string molds = server.Data.VersionOf(DataFileRole.Molds).ToString(System.Globalization.CultureInfo.InvariantCulture);
        using (var first = LoadingRig.StartLive(dataFolder, server.DataBaseAddress))
        {
            // A configuration that loads as null counts as not saved yet, and the loop keeps
            // stepping.
            first.StepUntil(() => first.States.Contains(LoadingState.SDKInit) && ConfigFile.Load(Path.Combine(dataFolder, ConfigFile.ConfigFileName))?.MoldVersion == molds, "the first update");
        }

        // The newer file's companion is fetched before the file: it must not land beside the older copy.
        string[] held = ["molds.gz", "molds.gz" + LoadingUtils.Md5Extension, "molds.json", ConfigFile.ConfigFileName];
        // Whole files are compared as bytes, so even a rewrite of "config.json" with the new
        // version number would show.
        Dictionary<string, byte[]> before = held.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(dataFolder, name)));

        // A newer documents file, served cut short: with its companion matching the cut bytes only unpacking finds it.
        server.Data.SetVersion(DataFileRole.Molds, server.Data.VersionOf(DataFileRole.Molds) + 1);
        server.Faults.Truncate(DataFileRole.Molds, companionMatches);
        using var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress);

        rig.StepUntil(() => rig.Window != null, "the error window");

        Assert.Equal(LoadingState.Update, rig.States[^1]);
        Assert.All(held, name => Assert.Equal(before[name], File.ReadAllBytes(Path.Combine(dataFolder, name))));
        string staging = Path.Combine(dataFolder, UpdateProcess.StagingFolderName);
        Assert.True(!Directory.Exists(staging) || Directory.GetFiles(staging).Length == 0, "a staged download was left behind");
    }

    [Fact]
    public void AFileNameTheClientRefusesWritesNothingNotEvenItsCompanion()
    {
        // The version reply names the documents "config.gz", which would unpack over "config.json".
        var version = new JsonObject { ["version"] = server.Options.Version, ["maintenance"] = false, ["pvp_disabled"] = 0L };
        // Builds a full version reply with an address for each data file, in which only the
        // documents' name is changed, so nothing else can cause the refusal.
        foreach (DataFile file in server.Data.Files)
        {
            string name = file.Role == DataFileRole.Molds ? "config.gz" : file.ServedName;
            version[file.ReplyKey] = $"{server.DataBaseAddress}data/{server.Data.VersionOf(file.Role)}/{name}";
        }

        // Ten replies are more than the attempts loading makes in these tests, so no retry falls
        // back to the server's own sound reply.
        server.Script("/auth/version", ScriptedReply.Success(version), times: 10);
        using var rig = LoadingRig.StartLive(dataFolder, server.DataBaseAddress);

        rig.StepUntil(() => rig.Window != null, "the error window");

        Assert.Equal(LoadingState.Update, rig.States[^1]);
        // The refused name ends in ".md5" because the companion is asked for first. The two checks
        // below confirm that no request went out and that no folder, staging included, received a
        // file.
        Assert.Contains(rig.Log.Errors, line => line.StartsWith("Refused file name for uri: ", StringComparison.Ordinal) && line.EndsWith("config.gz.md5", StringComparison.Ordinal));
        Assert.DoesNotContain(server.HttpRequests, request => request.Path.Contains("config.gz", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(dataFolder, "config.gz*", SearchOption.AllDirectories));
        AssertDataFolderKept();
    }

    [Fact]
    public void OnADevelopmentServerAFailedLoadOffersANewPlayer()
    {
        using var closed = new ClosedPort();
        // Start is used here where the other tests use StartLive. The fault and title are those of
        // the closed-port test, and the additional Cancel button is the difference under test.
        using var rig = LoadingRig.Start(dataFolder, closed.Address);

        rig.StepUntil(() => rig.Window != null, "the error window");

        NotificationWindow window = Assert.IsType<NotificationWindow>(rig.Window);
        Assert.Equal("Reconnect - #20002", window.TitleText!.Text);
        Assert.Equal(["Button Cancel", "Button Ok"], window.Buttons.Select(b => b.SceneObject.Name));
    }

    /// <summary>
    /// A loopback port nobody listens on, held for the test: a connection to it is refused. A stopped server's port
    /// would do only until another test's server, started meanwhile, was given the same port and answered.
    /// </summary>
    private sealed class ClosedPort : IDisposable
    {
        private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        /// <summary>
        /// Binding without listening reserves the port while connections to it are refused. Port 0
        /// lets the system choose, and the chosen number is then read from the local end point.
        /// </summary>
        public ClosedPort() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

        public string Address => $"http://127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}/";

        public void Dispose() => socket.Dispose();
    }

    /// <summary>
    /// Compares only the login key and device id, because an update may rightly change other
    /// values, such as the stored data versions. A file that loads as null fails the test too.
    /// </summary>
    private void AssertDataFolderKept()
    {
        ConfigFile? config = ConfigFile.Load(Path.Combine(dataFolder, ConfigFile.ConfigFileName));
        Assert.NotNull(config);
        Assert.Equal(LoginKey, config.Key);
        Assert.Equal("fault-device", config.Hwid);
    }

    // The status window holds no figure of the server's: a title and a message of the client's own, whichever its look.
    private static List<WindowFigure> DrawnFigures(LoadingRig rig, UpdateStatusPanel status) => rig.Context.Read(() =>
    {
        ContentWindow window = Assert.IsAssignableFrom<ContentWindow>(status.GetWindow());
        // An empty list of figures proves something only for a window that takes part in the
        // comparison, so that is checked first.
        Assert.True(WindowAgreement.Compares(WindowAgreement.KeyOf(window)), "the window is compared with the server");
        return WindowAgreement.Figures(rig.Engine, window);
    });
}
