/*
 * Tests the base GameInformation against a real GameManager, a temporary folder and captured logs.
 * The constructor ties information and manager together in one direction, so the information can
 * read the manager's configuration file; tests that look the information up through the manager
 * must first call SetGameInformationProvider for the other direction. Small private stubs stand in
 * for platforms and start-up processes. Refused input is judged by a null or default result
 * together with exactly one logged error.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Core;

public sealed class GameInformationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gameinfo-").FullName;
    private readonly LogCapture log = LogCapture.Start();
    private readonly GameManager manager = new();
    private readonly TestGameInformation information;

    public GameInformationTests()
    {
        information = new TestGameInformation { PersistentDataPath = folder };
        information.SetGameManager(manager);
        // This key is the last resort in the key tests: it shows up only when neither a login key
        // nor a platform key is found.
        manager.ConfigFile = new ConfigFile { Key = "configKey" };
    }

    public void Dispose()
    {
        log.Dispose();
        // The delete is recursive because the override test leaves a subfolder with a file in it.
        Directory.Delete(folder, true);
    }

    [Fact]
    public void TheGameInformationOfALoadingStateIsItsManagers()
    {
        manager.SetGameInformationProvider(information);
        using var loading = new Zorvikar.Client.Core.Loading.LoadingManager(manager);

        // Loading code holds only the state data, so the lookup goes from there to the manager and
        // on to its provider; null state gives null instead of throwing.
        Assert.Same(information, GameInformation.Get(loading.GetLoadingStateData()));
        Assert.Null(GameInformation.Get(null));
    }

    [Fact]
    public void TheDefaultsAreThoseOfAFreshInstallation()
    {
        var fresh = new GameInformation(ZorvikServerEnvironment.Live());

        Assert.Equal("unknown", fresh.GetPlatform());
        Assert.Equal("Zorvik.", fresh.GetPreferenceKeyPrefix());
        Assert.Equal(MemoryAvailability.Low, fresh.MemoryAvailability);
        Assert.Null(fresh.GetSDKInitProcesses());
        Assert.Null(fresh.GetDeepLinks());
        Assert.Null(fresh.GetLoginKey());
    }

    [Fact]
    public void TheLoginKeyWinsOverPlatformsAndTheConfigurationFile()
    {
        information.Providers.Add(new KeyProvider("platformKey"));
        // All three sources are filled here (login key, platform, configuration file), so the
        // result shows their order and not just the one that happens to be set.
        information.LoginKey = "loginKey";

        Assert.Equal("loginKey", information.GetLoginKey());
    }

    [Fact]
    public void TheDeviceKeyIsTheFirstNonEmptyPlatformKeyThenTheConfigurationFiles()
    {
        Assert.Equal("configKey", information.GetLoginKey());

        information.Providers.Add(new KeyProvider(""));
        // Empty and null platform keys are both passed over, so two useless providers still lead
        // to the configuration file's key.
        information.Providers.Add(new KeyProvider(null));
        Assert.Equal("configKey", information.GetDeviceKey());

        information.Providers.Add(new KeyProvider("second"));
        information.Providers.Add(new KeyProvider("third"));
        // Providers are asked in list order and the first usable key ends the search, so "third"
        // is not reached.
        Assert.Equal("second", information.GetDeviceKey());
    }

    [Fact]
    public void DataPathsJoinTheFolderAndAnOverrideAppliesToItsOwnFileOnly()
    {
        string other = Directory.CreateDirectory(Path.Combine(folder, "bundled")).FullName;
        // Only molds.json exists in the other folder. Its override is therefore accepted, while
        // the one for schema.json is rejected with an error and that file keeps its path in the
        // data folder.
        File.WriteAllText(Path.Combine(other, "molds.json"), "{}");

        information.SetOverrideDataPath("molds.json", other);
        information.SetOverrideDataPath("schema.json", other);

        Assert.Equal(Path.Combine(other, "molds.json"), information.GetDataStorePath("molds.json"));
        Assert.Equal(Path.Combine(folder, "schema.json"), information.GetDataStorePath("schema.json"));
        Assert.Equal("Unable to set override data path because it does not exist " + Path.Combine(other, "schema.json"), Assert.Single(log.Errors));
    }

    /// <summary>
    /// Parent steps, separators, rooted paths and the empty name are all refused, which keeps the
    /// joined path inside the data folder.
    /// </summary>
    [Theory]
    [InlineData("../config.json")]
    [InlineData("..")]
    [InlineData("sub/file.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void ANameThatIsNotAPlainFileNameIsRefused(string fileName)
    {
        Assert.Null(information.GetDataStorePath(fileName));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Null is treated as a caller's mistake and throws, unlike a malformed name, which is logged
    /// and answered with null.
    /// </summary>
    [Fact]
    public void ANullFileNameIsAnArgumentError() =>
        Assert.Throws<ArgumentNullException>(() => information.GetDataStorePath(null!));

    [Fact]
    public void TheStartUpProcessesComeAsAFreshList()
    {
        var processes = new List<ISDKInitProcess> { new NoProcess() };
        information.SetSDKInitProcesses(processes);

        List<ISDKInitProcess> first = information.GetSDKInitProcesses()!;
        // Emptying the returned list must not empty the stored one, or a first reader could remove
        // the processes for the next.
        first.Clear();

        Assert.Single(information.GetSDKInitProcesses()!);
    }

    [Fact]
    public void TheUserLanguageComesFromTheConfigurationFileWhenValid()
    {
        manager.ConfigFile!.Language = "pt-BR";
        Assert.Equal("pt-BR", information.GetUserLanguageCode());

        manager.ConfigFile.Language = "portuguese";
        // "portuguese" is not a valid code, so another source decides. Its value is not fixed by
        // the test, hence only its validity is asserted.
        Assert.True(LanguageUtils.ValidateLanguageCode(information.GetUserLanguageCode()));
    }

    [Fact]
    public void GetFindsTheInformationOfTheStoredManager()
    {
        // Without a stored manager the lookup gives null; both the provider and SetManager are
        // needed before it finds anything.
        Assert.Null(GameInformation.Get());

        manager.SetGameInformationProvider(information);
        GameClient.SetManager(manager);

        Assert.Same(information, GameInformation.Get());
        Assert.Equal(folder, GameInformation.GetPersistentDataPath());
    }

    [Fact]
    public void DeepLinksArriveInOrder()
    {
        information.AddDeepLink("zorvikar://a");
        information.AddDeepLink("zorvikar://b");

        Assert.Equal(new[] { "zorvikar://a", "zorvikar://b" }, information.GetDeepLinks());
    }

    private sealed class TestGameInformation : GameInformation
    {
        public TestGameInformation()
            : base(ZorvikServerEnvironment.Dev())
        {
        }

        /// <summary>
        /// Exposes the inherited list itself, not a copy, so that tests can add providers and
        /// control their order.
        /// </summary>
        public List<IPlatformProvider> Providers => platformProviders;
    }

    private sealed class KeyProvider(string? key) : IPlatformProvider
    {
        public string? GetPlatformDeviceKey() => key;

        public bool ValidatePlatformId(IPlatformUserData? userData, Zorvikar.Client.Core.Session.IPlayerIdentity player) => true;

        public bool AttemptAccountLink(Action<bool> onAccountLinkCompleted, IPlatformUserData? userData, Zorvikar.Client.Core.Session.IPlayerIdentity player) => false;
    }

    /// <summary>
    /// Serves only as a list entry to count; if executed it would report completion at once.
    /// </summary>
    private sealed class NoProcess : ISDKInitProcess
    {
        public event Zorvikar.Client.Core.Loading.LoadEventComplete? LoadingComplete;

        public event Zorvikar.Client.Core.Loading.LoadEventAborted? LoadingAborted;

        public void Execute(Zorvikar.Client.Core.Loading.LoadingStateData state) => LoadingComplete?.Invoke(null);

        public void Abort() => LoadingAborted?.Invoke(false);
    }
}
