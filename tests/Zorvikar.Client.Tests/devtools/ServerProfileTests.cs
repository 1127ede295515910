/*
 * Covers developer identities from file to running game: PlayerServerProfileManager stores them,
 * and ServerProfileSwitch checks typed ones, switches to one and fills gaps from the
 * configuration. The tests share a ClientProcess, whose data folder holds the files, and a
 * GameManager registered with GameClient. Information builds a GameInformation and makes it the
 * manager's current one, so calling it again changes the server type or identity that later calls
 * see. Notices that travel through MessageHandler are delivered by ProcessQueue, which has to run
 * before they are asserted.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Services;

namespace Zorvikar.Client.Tests.Devtools;

/// <summary>The developer profile store and its file, the add panel's checks, and the switch to a stored identity.</summary>
public sealed class ServerProfileTests : IDisposable
{
    // Made up for these tests; no server knows them.
    private const string KeyA = "AAAAbbbbCCCCdddd0000111122223333";
    /// <summary>
    /// A second key, different from the one Information sets, so that a switched identity can be
    /// told from the initial one.
    /// </summary>
    private const string KeyB = "ZZZZyyyyXXXXwwww9999888877776666";
    private const string Hwid = "device-0000-1111-2222-333344445555";

    /// <summary>
    /// Field initialisers run in textual order, so the process is started before the manager and
    /// the store are obtained; Dispose releases the manager first and the process last.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly GameInformation information;
    private readonly PlayerServerProfileManager store = PlayerServerProfileManager.Get();

    public ServerProfileTests()
    {
        information = Information(ServerType.Dev);
        GameClient.SetManager(manager);
    }

    private string FilePath => Path.Combine(process.Engine.DataFolder, PlayerServerProfileManager.FileName);

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void BothCopiesOfAnIdentityInTheFileLoadAndAddingItAgainAddsNothing()
    {
        // The two entries differ in name only. In the doubled-dollar raw string single braces are
        // JSON and double ones insert values.
        File.WriteAllText(FilePath, $$"""{"profiles":[{"name":"One","hwid":"{{Hwid}}","key":"{{KeyA}}"},{"name":"Two","hwid":"{{Hwid}}","key":"{{KeyA}}"}]}""");
        int changes = 0;
        store.ProfilesChanged += (_, _) => changes++;

        store.Load();
        // The constructor takes name, key, hardware id, while the file lists the hardware id
        // before the key.
        store.AddProfile(new PlayerServerProfile("Three", KeyA, Hwid));
        // Delivers whatever is still queued, so a count of 0 means that no change was announced,
        // not that one is waiting.
        MessageHandler.Instance().ProcessQueue();

        Assert.Equal(["One", "Two"], store.GetProfiles().Select(p => p.name));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void SavingWritesTheObjectCompactlyWithLettersAsTheyAreToAUserOnlyFile()
    {
        store.AddProfile(new PlayerServerProfile("Jürgen \"J\"", KeyA, Hwid));

        store.Save();

        Assert.Equal($$"""{"profiles":[{"name":"Jürgen \"J\"","hwid":"{{Hwid}}","key":"{{KeyA}}"}]}""", File.ReadAllText(FilePath));
        // Unix file modes are not supported on Windows, where reading them would throw.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        }

        store.Load();
        // The profile was still in memory when the file was loaded, so a single entry shows that
        // loading does not double it.
        Assert.Equal("Jürgen \"J\"", Assert.Single(store.GetProfiles()).name);
    }

    [Theory]
    [InlineData(ServerType.Test, true)]
    [InlineData(ServerType.Staging, false)]
    [InlineData(ServerType.Live, false)]
    public void OnlyDevelopmentAndTestServersHaveTheirProfilesWritten(ServerType server, bool written)
    {
        // Called for its effect: it replaces the Dev information from the constructor, and the
        // store must go by the new server type when saving.
        Information(server);
        store.AddProfile(new PlayerServerProfile("One", KeyA, Hwid));

        store.Save();

        Assert.Equal(written, File.Exists(FilePath));
    }

    /// <summary>
    /// Each case breaks one field. The keys are one character short at 31, then 32 long but ending
    /// in a hyphen; the hardware ids are too short, then of the usual length but with underscores.
    /// Blank text counts as not set.
    /// </summary>
    [Theory]
    [InlineData("   ", KeyA, Hwid, "Invalid Name", "The name is not set (required)")]
    [InlineData("One", " ", Hwid, "Invalid Key", "The key is not set (required)")]
    [InlineData("One", "AAAAbbbbCCCCdddd000011112222333", Hwid, "Invalid Key", "This key is not valid (failed regex)")]
    [InlineData("One", "AAAAbbbbCCCCdddd000011112222333-", Hwid, "Invalid Key", "This key is not valid (failed regex)")]
    [InlineData("One", KeyA, "short-id", "Invalid Hardware ID", "This key is not valid (failed regex)")]
    [InlineData("One", KeyA, "device_0000_1111_2222_333344445555", "Invalid Hardware ID", "This key is not valid (failed regex)")]
    public void TheAddPanelRefusesWhatCannotBeAnIdentity(string name, string key, string hwid, string title, string message)
    {
        (PlayerServerProfile? profile, (string title, string message)? refusal) = ServerProfileSwitch.Check(name, key, hwid, Hwid);

        Assert.Null(profile);
        Assert.Equal((title, message), refusal);
    }

    /// <summary>
    /// Hyphens alone pass as a hardware id, so the check is on form, not on content. An empty one
    /// is replaced by the fourth argument of Check, the device's own id.
    /// </summary>
    [Theory]
    [InlineData("  One ", "--------------------------------", "One", "--------------------------------")]
    [InlineData("One", "", "One", Hwid)]
    public void TheAddPanelTrimsAndTakesTheDevicesHardwareIdWhenNoneIsGiven(string name, string hwid, string storedName, string storedHwid)
    {
        (PlayerServerProfile? profile, _) = ServerProfileSwitch.Check(name, " " + KeyA + " ", hwid, Hwid);

        Assert.Equal((storedName, KeyA, storedHwid), (profile!.name, profile.key, profile.hwid));
    }

    [Fact]
    public void SwitchingTakesTheIdentityInMemoryAndReloadsAsAfterALostCallHistory()
    {
        var desyncs = new List<Error>();
        manager.GetNetworkHandler().DesyncEvent += (_, e) => desyncs.Add(e.Error);
        var analytics = new List<string>();
        AnalyticsEventsManager.Get().AddAnalyticsHandler(RecordingAnalyticsHandler.Create("analytics", analytics));

        ServerProfileSwitch.LoadProfileAndRestart(new PlayerServerProfile("Two", KeyB, Hwid));
        // The desynchronisation that triggers the reload is heard only once the queue has run.
        MessageHandler.Instance().ProcessQueue();

        Assert.Equal((KeyB, Hwid), (information.LoginKey, information.DeviceUID));
        Assert.Equal([Error.CallHistoryLost], desyncs);
        Assert.Equal(["analytics:ResetStates()"], analytics);
        // The switch lives in memory alone; writing it to the configuration would make it outlast
        // the process.
        Assert.False(File.Exists(Path.Combine(process.Engine.DataFolder, "config.json")));
    }

    [Fact]
    public void TheNextSessionAfterASwitchKeepsTheSwitchedIdentityOverTheOneInConfigJson()
    {
        // The hardware id differs from the one Information sets, so the final comparison can tell
        // the override from the freshly read identity.
        ServerProfileSwitch.LoadProfileAndRestart(new PlayerServerProfile("Two", KeyB, "device-switched-0000-1111-22223333"));
        // The reload reads the identity afresh: the configuration file's hardware id, the device's key.
        GameInformation next = Information(ServerType.Dev);
        next.LoginKey = null;
        // Creates the session that the override below needs; GetGameSession is taken as non-null
        // from here on.
        manager.StartGame();

        // As the session applies it when it reads its identity.
        CoreGameSession.ApplyIdentityOverride(next, manager.GetGameSession()!);

        Assert.Equal((KeyB, "device-switched-0000-1111-22223333"), (next.GetLoginKey(), next.GetDeviceUid()));
    }

    /// <summary>
    /// The cases are: both values missing and taken from the configuration; no configuration, so
    /// both stay null and each gives a warning; and a key already set, which wins over the
    /// configured one while the empty hardware id is filled in.
    /// </summary>
    [Theory]
    [InlineData(null, null, KeyA, Hwid, KeyA, Hwid, 0)]
    [InlineData(null, null, null, null, null, null, 2)]
    [InlineData(KeyB, "", KeyA, Hwid, KeyB, Hwid, 0)]
    public void TheProfileWindowCompletesAnEmptyIdentityFromConfigJsonOrWarns(string? key, string? hwid, string? configKey, string? configHwid,
        string? expectedKey, string? expectedHwid, int warnings)
    {
        manager.SetLogger(LogCapture.Router);
        information.LoginKey = key;
        information.DeviceUID = hwid;
        manager.ConfigFile = configKey is null && configHwid is null ? null : new ConfigFile { Key = configKey, Hwid = configHwid };
        ServerProfileSwitch.CompleteIdentityFromConfig();

        Assert.Equal((expectedKey, expectedHwid), (information.LoginKey, information.DeviceUID));
        string[] warned = ["Game Info and Config 'key' empty.", "Game Info and Config 'hwid' empty."];
        // Counts which of the two messages occur, not how often, so a repeated warning would not
        // raise the number.
        Assert.Equal(warnings, warned.Count(process.Log.Warnings.Contains));
    }

    private GameInformation Information(ServerType server)
    {
        var made = new GameInformation(new ServerEnvironment(server, "https://server.example.test/", "dev", "1.0"))
        {
            PersistentDataPath = process.Engine.DataFolder,
            LoginKey = KeyA,
            DeviceUID = Hwid,
        };
        // The latest information replaces the earlier one as the manager's current identity and
        // server, which is why some tests ignore the returned object.
        manager.SetGameInformationProvider(made);
        return made;
    }
}
