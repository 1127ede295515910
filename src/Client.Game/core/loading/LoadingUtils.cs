using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core.Loading;

/// <summary>Lookups that work both during and after loading, and the choice of the data files to download.</summary>
public static class LoadingUtils
{
    public const string Md5Extension = ".md5";
    public const string CompressedExtension = ".gz";
    public const string JsonExtension = ".json";
    public const string ValidateMd5Key = "validate_md5";

    /// <summary>
    /// Files of the data folder that the client writes itself. A download must never replace one of them,
    /// directly or through the name its decompressed copy takes ("config.gz" would unpack over the file
    /// that holds the login key).
    /// </summary>
    public static readonly IReadOnlySet<string> ClientOwnedFileNames = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        ConfigFile.ConfigFileName, "preferences.json", "keychain.json", "bookmarks.json", "profiles.json",
    };

    /// <summary>The session's server configuration, else the one the running load has read; null before either.</summary>
    public static ServerConfig? GetServerConfig()
    {
        IGameSession? session = GameManager.GetGameSessionHelper();
        if (session == null)
        {
            return null;
        }

        return session.GetServerConfig() ?? session.GetLoadingManager()?.GetLoadingStateData().GetConfig();
    }

    /// <summary>The "validate_md5" switch of the "client" section; on without a configuration.</summary>
    public static bool ValidateMd5Flag(ServerConfig? serverConfig) =>
        serverConfig?.GetBoolean(ServerConfig.ClientSection, ValidateMd5Key, true) ?? true;

    /// <summary>
    /// The files to download, in the order schema, client schema, documents, client documents, language,
    /// client language; with <paramref name="md5Files"/> their companions. None without a version.
    /// </summary>
    public static List<UpdateFileRequest>? GetFilesToUpdate(HttpVersionResponse? response, IGameInformationProvider? provider,
        ServerConfig? serverConfig, ConfigFile? configFile, bool md5Files)
    {
        if (response?.version == null)
        {
            return null;
        }

        var list = new List<UpdateFileRequest>();
        (string? Address, string? Saved, bool Optional)[] files =
        [
            (response.schema, configFile?.SchemaVersion, false),
            (response.client_schema, configFile?.ClientSchemaVersion, false),
            (response.molds, configFile?.MoldVersion, false),
            (response.client_molds, configFile?.ClientMoldVersion, false),
            (response.language, configFile?.LanguageVersion, false),
            (response.client_language, configFile?.ClientLanguageVersion, true),
        ];
        if (configFile == null || !string.Equals(configFile.AppVersion, response.version, StringComparison.Ordinal))
        {
            FrameworkLogger.Message("Version is not the same.");
            foreach ((string? address, _, bool optional) in files)
            {
                Add(list, address, md5Files, optional);
            }
        }
        else
        {
            foreach ((string? address, string? saved, bool optional) in files)
            {
                CompareAndAdd(provider, serverConfig, list, saved, address, md5Files, optional);
            }
        }

        return list;
    }

    /// <summary>Adds the address (its companion with <paramref name="md5"/>); an empty or unparsable address is skipped.</summary>
    public static void Add(List<UpdateFileRequest> list, string? address, bool md5, bool optional)
    {
        if (string.IsNullOrEmpty(address))
        {
            return;
        }

        Uri? uri = FileUtils.GetSafeUri(md5 ? address + Md5Extension : address);
        if (uri != null)
        {
            list.Add(new UpdateFileRequest(uri, optional));
        }
    }

    /// <summary>
    /// Adds the file unless the device holds a good copy of the same version, one whose unpacked copy is what
    /// its archive holds (or is mended from it, <see cref="CachedDataFiles.EnsureReadable"/>). Every companion is
    /// added: it is what a held copy is checked against.
    /// </summary>
    public static void CompareAndAdd(IGameInformationProvider? provider, ServerConfig? serverConfig, List<UpdateFileRequest> list,
        string? savedVersion, string? address, bool md5, bool optional)
    {
        if (string.IsNullOrEmpty(address))
        {
            return;
        }

        if (!md5)
        {
            string? version = ConfigFile.GetJsonVersionString(address);
            if (savedVersion != null && version != null && string.Equals(savedVersion, version, StringComparison.Ordinal)
                && IsFileValid(provider, serverConfig, address) && CachedDataFiles.EnsureReadable(provider, address))
            {
                return;
            }
        }

        Add(list, address, md5, optional);
    }

    /// <summary>Whether the device holds the file, its decompressed copy and, when checked, a copy matching its companion.</summary>
    public static bool IsFileValid(IGameInformationProvider? provider, ServerConfig? serverConfig, string? address)
    {
        string? fileName = GetSafeFileName(FileUtils.GetSafeUri(address));
        string? path = fileName == null ? null : provider?.GetDataStorePath(fileName);
        string? json = fileName == null ? null : provider?.GetDataStorePath(GetDecompressedFileName(fileName));
        if (path == null || json == null || !File.Exists(path) || !File.Exists(json))
        {
            return false;
        }

        if (!ValidateMd5Flag(serverConfig))
        {
            return true;
        }

        string companion = path + Md5Extension;
        if (!File.Exists(companion))
        {
            return true;
        }

        try
        {
            string? expected = ReadFirstLine(companion);
            return expected == null || string.Equals(expected, CryptoUtils.GetFileMd5Hash(path), StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Error("Cannot read " + path + ": " + exception.Message);
            return false;
        }
    }

    /// <summary>The name a downloaded file is saved under: the address's last segment; null when it has none.</summary>
    public static string? GetFileName(Uri? uri)
    {
        string? name = FileUtils.GetFileNameFromUri(uri);
        return string.IsNullOrEmpty(name) || name.EndsWith('/') ? null : name;
    }

    /// <summary>
    /// The file name when it is safe to save in the data folder: letters, digits, "_", "-" and "." only,
    /// ending in ".gz" or ".md5", and neither it nor its decompressed copy a file the client owns.
    /// Null otherwise: a name from the server never becomes a path of its choosing.
    /// </summary>
    public static string? GetSafeFileName(Uri? uri)
    {
        string? name = GetFileName(uri);
        return name != null && IsSafeDownloadName(name) ? name : null;
    }

    public static bool IsSafeDownloadName(string name)
    {
        if (name.Length == 0 || name[0] == '.' || name.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            {
                return false;
            }
        }

        bool compressed = name.EndsWith(CompressedExtension, StringComparison.OrdinalIgnoreCase);
        if (!compressed && !name.EndsWith(Md5Extension, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        // A companion stands for its data file: one for a file the client refuses ("config.gz.md5") is refused
        // with it, so that a refused name leaves nothing at all in the data folder.
        if (!compressed)
        {
            string data = name[..^Md5Extension.Length];
            return data.EndsWith(CompressedExtension, StringComparison.OrdinalIgnoreCase) && IsSafeDownloadName(data);
        }

        return !ClientOwnedFileNames.Contains(name) && !(compressed && ClientOwnedFileNames.Contains(GetDecompressedFileName(name)));
    }

    /// <summary>The name without its last extension, followed by ".json".</summary>
    public static string GetDecompressedFileName(string fileName) => FileUtils.StripExtension(fileName) + JsonExtension;

    /// <summary>The first line of the text file, trimmed; null for an empty file.</summary>
    public static string? ReadFirstLine(string path)
    {
        using var reader = new StreamReader(path);
        string? line = reader.ReadLine()?.Trim();
        return string.IsNullOrEmpty(line) ? null : line;
    }
}
