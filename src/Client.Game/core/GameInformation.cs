using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>
/// Process-wide facts about the device and the installation: device uid, login key, user agent,
/// data folder, memory class, platform, preference prefix and server environment.
/// </summary>
public class GameInformation : IGameInformationProvider, IPlatformProviderInformation, ISDKInitProcessProvider
{
    protected List<IPlatformProvider> platformProviders = new();
    protected List<ISDKInitProcess>? initProcesses;
    protected string? serverVersion;
    protected string? swrveId;
    protected string? cloudKey;
    protected string platform = "unknown";
    protected string preferenceKeyPrefix = "Zorvik.";
    protected List<string>? deepLinks;
    protected IServerEnvironment environment;
    protected IGameManager? gameManager;
    protected readonly Dictionary<string, string> overrideDataPaths = new();

    public GameInformation(IServerEnvironment environment)
    {
        this.environment = environment;
    }

    /// <summary>The device's unique id; sent with the device authentication.</summary>
    public string? DeviceUID { get; set; }

    /// <summary>Replaces the device key when set.</summary>
    public string? LoginKey { get; set; }

    /// <summary>Device model and installer, at most 64 characters.</summary>
    public string? UserAgent { get; set; }

    public string PersistentDataPath { get; set; } = "";

    public MemoryAvailability MemoryAvailability { get; set; } = MemoryAvailability.Low;

    /// <summary>The game information of the manager that <see cref="GameClient"/> holds; null when there is none.</summary>
    public static GameInformation? Get() => GameClient.GetManager()?.GetGameInformationProvider() as GameInformation;

    /// <summary>The game information of the loading state's manager; null when the state, its loading manager or their game manager is missing.</summary>
    public static GameInformation? Get(LoadingStateData? loadingState) =>
        loadingState?.GetLoadingManager()?.GetGameManager()?.GetGameInformationProvider() as GameInformation;

    public static string? GetPersistentDataPath() => Get()?.PersistentDataPath;

    public virtual string GetUserLanguageCode() => LanguageUtils.GetUserLanguageCode(gameManager?.ConfigFile);

    public virtual string GetPlatform() => platform;

    public void SetPlatform(string value) => platform = value;

    public virtual string? GetSwrveId() => swrveId;

    public void SetSwrveId(string? value) => swrveId = value;

    public virtual string? GetCloudKey() => cloudKey;

    public void SetCloudKey(string? value) => cloudKey = value;

    public virtual string GetPreferenceKeyPrefix() => preferenceKeyPrefix;

    public void SetPreferenceKeyPrefix(string value) => preferenceKeyPrefix = value;

    public virtual string? GetDeviceUid() => DeviceUID;

    public virtual string? GetUserAgent() => UserAgent;

    public virtual string? GetLoginKey() => string.IsNullOrEmpty(LoginKey) ? GetDeviceKey() : LoginKey;

    /// <summary>The first platform's key, else the key of "config.json"; null when there is none.</summary>
    public string? GetDeviceKey()
    {
        foreach (IPlatformProvider provider in platformProviders)
        {
            string? key = provider.GetPlatformDeviceKey();
            if (!string.IsNullOrEmpty(key))
            {
                return key;
            }
        }

        return gameManager?.ConfigFile?.Key;
    }

    /// <summary>
    /// The data folder (or the folder overridden for this file) joined with the file name. The
    /// name must be a plain file name: some names come from server addresses, and a name that
    /// climbs out of the folder or names another one is refused with null.
    /// </summary>
    public virtual string? GetDataStorePath(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (!IsPlainFileName(fileName))
        {
            FrameworkLogger.Error("Refused data store path for file name: " + fileName);
            return null;
        }

        string folder = overrideDataPaths.TryGetValue(fileName, out string? overridden) ? overridden : PersistentDataPath;
        try
        {
            return Path.Combine(folder, fileName);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    /// <summary>Later paths of this file name use the folder, when the file exists there now.</summary>
    public void SetOverrideDataPath(string fileName, string folder)
    {
        string path = Path.Combine(folder, fileName);
        if (File.Exists(path))
        {
            overrideDataPaths[fileName] = folder;
        }
        else
        {
            FrameworkLogger.Error("Unable to set override data path because it does not exist " + path);
        }
    }

    public virtual IServerEnvironment GetServerEnvironment() => environment;

    public void SetServerEnvironment(IServerEnvironment value) => environment = value;

    public virtual IReadOnlyList<IPlatformProvider> GetPlatformProviders() => platformProviders;

    public virtual List<ISDKInitProcess>? GetSDKInitProcesses() =>
        initProcesses == null ? null : new List<ISDKInitProcess>(initProcesses);

    public void SetSDKInitProcesses(List<ISDKInitProcess>? processes) => initProcesses = processes;

    public virtual string GetPersistentPath() => PersistentDataPath;

    public virtual string? GetServerVersion() => serverVersion;

    public void SetServerVersion(string? value) => serverVersion = value;

    public void SetGameManager(IGameManager manager) => gameManager = manager;

    public void AddDeepLink(string url) => (deepLinks ??= new List<string>()).Add(url);

    public IReadOnlyList<string>? GetDeepLinks() => deepLinks;

    private static bool IsPlainFileName(string fileName) =>
        fileName.Length > 0
        && fileName != "."
        && fileName != ".."
        && fileName.IndexOfAny(['/', '\\']) < 0
        && !Path.IsPathRooted(fileName)
        && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
