using System.Globalization;
using System.Text;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Core;

/// <summary>
/// "config.json" in memory: versions of the downloaded data files, the player's language, the
/// device key it logs in with, a hardware id that overrides the device uid, and linked platforms.
/// </summary>
public partial class ConfigFile
{
    public const string ConfigFileName = "config.json";

    // Saves run one after another in the order they were asked for, so an older snapshot never
    // lands on top of a newer one; a reload keeps the chain, so the new session's saves queue behind the old one's.
    private static readonly object saveLock = new();
    private static readonly ContextLocal<Task> saveChain = new(static () => Task.CompletedTask, survivesReload: true);

    private List<PlatformKey>? platformKeys;

    public ConfigFile()
    {
        Language = LanguageUtils.GetSystemLanguageCode();
        Key = CommonTextUtils.GenerateRandomKey();
    }

    /// <summary>The server's version for which the data files were last updated.</summary>
    public string? AppVersion { get; set; }

    public string? SchemaVersion { get; set; }

    public string? ClientSchemaVersion { get; set; }

    public string? MoldVersion { get; set; }

    public string? ClientMoldVersion { get; set; }

    public string? LanguageVersion { get; set; }

    public string? ClientLanguageVersion { get; set; }

    /// <summary>The player's language code, of the "en-US" form.</summary>
    public string? Language { get; set; }

    /// <summary>The key the device logs in with when no platform supplies one.</summary>
    public string? Key { get; set; }

    /// <summary>Replaces the device uid when not empty.</summary>
    public string? Hwid { get; set; }

    public IReadOnlyList<PlatformKey>? PlatformKeys => platformKeys;

    /// <summary>
    /// The file at the path; null for a null path, a missing file, or one that holds no JSON object. A file
    /// that reads only in part gives the fields that read, with one warning saying what did not. Nothing
    /// here logs a stack trace: a damaged file is the disk's fault, not the program's.
    /// </summary>
    public static ConfigFile? Load(string? path)
    {
        if (path == null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            ConfigFile config = FromJson(File.ReadAllBytes(path), out IReadOnlyList<string> faults);
            if (faults.Count > 0)
            {
                FrameworkLogger.Warning("Cannot read all of " + path + " (" + string.Join("; ", faults) + "); the fields that read are kept");
            }

            return config;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            FrameworkLogger.Error("Cannot read " + path + ": " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Writes the file in the background and completes when it is written and closed; null for a
    /// null file or one that does not turn into JSON. The file holds the login key, so it is
    /// created readable by the user alone, and it replaces the old one whole: a crash mid-write
    /// keeps the old file instead of leaving a truncated one that would cost the player the key.
    /// </summary>
    public static Task<FileSaveResult>? Save(ConfigFile? configFile, string path)
    {
        if (configFile == null)
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = configFile.ToJson();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }

        lock (saveLock)
        {
            Task<FileSaveResult> write = saveChain.Value.ContinueWith(
                _ => FileUtils.Save(bytes, path, true),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
            saveChain.Value = write;
            return write;
        }
    }

    /// <summary>Completes once every save asked for so far has been written.</summary>
    internal static Task Saved => saveChain.Value;

    public void SetLanguage(string? languageCode)
    {
        if (LanguageUtils.ValidateLanguageCode(languageCode))
        {
            Language = languageCode;
        }
        else
        {
            FrameworkLogger.Warning("Language code is not valid: " + languageCode);
        }
    }

    public int GetSchemaVersionNumber() => GetNumber(SchemaVersion);

    public int GetClientSchemaVersionNumber() => GetNumber(ClientSchemaVersion);

    public int GetMoldVersionNumber() => GetNumber(MoldVersion);

    public int GetClientMoldVersionNumber() => GetNumber(ClientMoldVersion);

    public int GetLanguageVersionNumber() => GetNumber(LanguageVersion);

    /// <summary>The text as a signed 32-bit decimal number; 0 when it is null or not a number.</summary>
    public static int GetNumber(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>
    /// The version number inside a data file's address: the files are published under a path
    /// segment that is their version (molds/42/molds.json gives 42). Null when there is none.
    /// </summary>
    public static string? GetJsonVersionString(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return null;
        }

        var result = new StringBuilder();
        bool mayBeNumber = false;
        foreach (char c in url)
        {
            if (c == '/')
            {
                if (mayBeNumber && result.Length > 0)
                {
                    break;
                }

                mayBeNumber = true;
            }
            else if (mayBeNumber && char.IsAsciiDigit(c))
            {
                result.Append(c);
            }
            else
            {
                mayBeNumber = false;
            }
        }

        return result.Length > 0 ? result.ToString() : null;
    }

    public static bool ValidateJsonVersionString(string? text) =>
        !string.IsNullOrEmpty(text) && text.All(char.IsAsciiDigit);

    /// <summary>Drops a language and versions that are not of their form; the client versions stay.</summary>
    public void Validate()
    {
        if (!LanguageUtils.ValidateLanguageCode(Language))
        {
            Language = null;
        }

        if (!ValidateJsonVersionString(SchemaVersion))
        {
            SchemaVersion = null;
        }

        if (!ValidateJsonVersionString(MoldVersion))
        {
            MoldVersion = null;
        }

        if (!ValidateJsonVersionString(LanguageVersion))
        {
            LanguageVersion = null;
        }
    }

    public void AddPlatformKey(PlatformKey platformKey) => (platformKeys ??= new List<PlatformKey>()).Add(platformKey);

    public bool HasPlatformKey(PlatformKeyId platform, string? platformId) => GetPlatformKey(platform, platformId) != null;

    public PlatformKey? GetPlatformKey(PlatformKeyId platform, string? platformId) =>
        platformKeys?.FirstOrDefault(k => k.platform == platform && k.platformId == platformId);
}
