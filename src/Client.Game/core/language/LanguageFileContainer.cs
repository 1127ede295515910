namespace Zorvikar.Client.Core.Language;

/// <summary>The slot of one kind of language file.</summary>
public class LanguageFileContainer
{
    private readonly LanguageFileType fileType;
    private volatile LanguageVersionInfo? version;
    private volatile LanguageFile? languageFile;
    private LanguageContainerState state = LanguageContainerState.Unloaded;

    public LanguageFileContainer(LanguageFileType fileType)
    {
        this.fileType = fileType;
    }

    public LanguageFileType FileType => fileType;

    public LanguageContainerState GetState() => state;

    public LanguageFile? GetLanguageFile() => languageFile;

    public LanguageVersionInfo? GetVersionInfo() => version;

    public void SetVersionInfo(LanguageVersionInfo? info) => version = info;

    /// <summary>Stores the file: initial texts for <see cref="LanguageFileType.ClientInit"/>, loaded for the others, unloaded for none.</summary>
    public void SetLanguageFile(LanguageFile? file, LanguageFileType type)
    {
        languageFile = file;
        state = file == null
            ? LanguageContainerState.Unloaded
            : type == LanguageFileType.ClientInit ? LanguageContainerState.InitLanguage : LanguageContainerState.Loaded;
    }

    /// <summary>Whether the container holds a file.</summary>
    public bool IsLoaded() => languageFile != null;

    /// <summary>Whether what the container holds already answers the request: the same version, and for the initial texts only an initial request.</summary>
    public bool IsLoaded(LanguageLoadRequest request)
    {
        LanguageVersionInfo? held = version;
        return state switch
        {
            LanguageContainerState.Loaded => held != null && held.Equals(request.GetVersionInformation()),
            LanguageContainerState.InitLanguage => request.GetFileType() == LanguageFileType.ClientInit && held != null && held.Equals(request.GetVersionInformation()),
            _ => false,
        };
    }

    /// <summary>
    /// Reads the text into the container's file: a full client file loaded over the initial texts keeps
    /// them and warns about each clash; one loaded over a full file replaces its texts; anything else
    /// starts from an empty file. The file's language code is set only when the file is created.
    /// </summary>
    public LanguageFile ParseFile(LanguageLoadRequest request, string? text)
    {
        LanguageFile? file = languageFile;
        bool clear = false;
        if (file == null)
        {
            file = new LanguageFile();
            file.SetLanguageCode(request.GetVersionInformation().languageCode);
            languageFile = file;
        }
        else if (state == LanguageContainerState.Loaded && request.GetFileType() == LanguageFileType.Client)
        {
            file.SetDuplicateChecking(false);
        }
        else if (!(state == LanguageContainerState.InitLanguage && request.GetFileType() == LanguageFileType.Client))
        {
            clear = true;
        }

        file.ParseFast(text, clear);
        return file;
    }

    public string? Get(string key) => languageFile?.Get(key);

    public bool ContainsKey(string key) => languageFile?.ContainsKey(key) ?? false;

    /// <summary>Empties and drops the file; the container is unloaded.</summary>
    public void Clear()
    {
        languageFile?.Clear();
        languageFile = null;
        version = null;
        state = LanguageContainerState.Unloaded;
    }
}
