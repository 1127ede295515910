namespace Zorvikar.Client.Core.Language;

/// <summary>A request to read one language file for a language code and version.</summary>
public class LanguageLoadRequest
{
    public LanguageLoadRequest(LanguageFileType fileType, LanguageVersionInfo versionInfo, bool allowFallback)
    {
        FileType = fileType;
        VersionInfo = versionInfo;
        AllowFallback = allowFallback;
    }

    public LanguageFileType FileType { get; }

    public LanguageVersionInfo VersionInfo { get; set; }

    public bool AllowFallback { get; }

    public LanguageFileState State { get; set; } = LanguageFileState.Unloaded;

    /// <summary>The container the file is read into; attached by the language context.</summary>
    public LanguageFileContainer? Container { get; set; }

    /// <summary>The file's name without extension: "client_init_" + code, code + "_client", or the code alone.</summary>
    public string GetFileName() => FileType switch
    {
        LanguageFileType.ClientInit => LanguageUtils.ClientFilenamePrefix + LanguageUtils.InitLanguagePrefix + VersionInfo.languageCode,
        LanguageFileType.Client => VersionInfo.languageCode + "_client",
        _ => VersionInfo.languageCode,
    };
}
