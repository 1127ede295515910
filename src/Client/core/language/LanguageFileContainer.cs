namespace Zorvikar.Client.Core.Language;

/// <summary>The slot of one kind of language file.</summary>
public class LanguageFileContainer
{
    private LanguageVersionInfo? version;
    private LanguageFile? languageFile;
    private LanguageContainerState state = LanguageContainerState.Unloaded;

    public LanguageFileContainer(LanguageFileType fileType)
    {
        FileType = fileType;
    }

    public LanguageFileType FileType { get; }

    public LanguageContainerState GetState() => state;

    public LanguageFile? GetLanguageFile() => languageFile;

    public LanguageVersionInfo? GetVersionInfo() => version;

    public void SetVersionInfo(LanguageVersionInfo? info) => version = info;

    /// <summary>Stores the file: initial texts for <see cref="LanguageFileType.ClientInit"/>, loaded for the others, unloaded for none.</summary>
    public void SetLanguageFile(LanguageFile? file, LanguageFileType fileType)
    {
        languageFile = file;
        state = file == null
            ? LanguageContainerState.Unloaded
            : fileType == LanguageFileType.ClientInit ? LanguageContainerState.InitLanguage : LanguageContainerState.Loaded;
    }

    public bool IsLoaded() => languageFile != null;

    /// <summary>Whether what the container holds already answers the request.</summary>
    public bool IsLoaded(LanguageLoadRequest request) => state switch
    {
        LanguageContainerState.Loaded => version != null && version.Equals(request.VersionInfo),
        LanguageContainerState.InitLanguage => request.FileType == LanguageFileType.ClientInit && version != null && version.Equals(request.VersionInfo),
        _ => false,
    };

    /// <summary>
    /// Reads the text into the container's file: a full client file loaded over the initial texts keeps
    /// them and warns about each clash; one loaded over a full file replaces its texts; anything else
    /// starts from an empty file.
    /// </summary>
    public LanguageFile ParseFile(LanguageLoadRequest request, string text)
    {
        if (languageFile == null)
        {
            languageFile = new LanguageFile();
            languageFile.SetLanguageCode(request.VersionInfo.languageCode);
        }
        else if (state == LanguageContainerState.Loaded && request.FileType == LanguageFileType.Client)
        {
            languageFile.SetDuplicateChecking(false);
        }
        else if (!(state == LanguageContainerState.InitLanguage && request.FileType == LanguageFileType.Client))
        {
            languageFile.Clear();
        }

        languageFile.Parse(text);
        return languageFile;
    }

    public string? Get(string key) => languageFile?.ContainsKey(key) == true ? languageFile.Get(key) : null;

    public bool ContainsKey(string key) => languageFile?.ContainsKey(key) ?? false;

    public void Clear()
    {
        languageFile?.Clear();
        languageFile = null;
        version = null;
        state = LanguageContainerState.Unloaded;
    }
}
