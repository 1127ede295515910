using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// One request to load one language file for a language and version. The loader reports its outcome
/// through the request's state; every change is announced on the main thread.
/// </summary>
public class LanguageLoadRequest
{
    private readonly LanguageFileType fileType;
    private readonly bool allowFallback;
    private readonly LanguageVersionInfo originalVersionInfo;
    private volatile LanguageVersionInfo languageVersionInfo;
    private volatile LanguageFileState state = LanguageFileState.Unloaded;
    private volatile string? text;
    private volatile LanguageFileContainer? languageFileContainer;
    private volatile bool asyncRequest;
    private volatile bool clientLoadFallback;
    private volatile LanguageFileLocationType locationType;

    public LanguageLoadRequest(LanguageFileType fileType, LanguageVersionInfo languageVersionInfo, bool allowFallback)
    {
        ArgumentNullException.ThrowIfNull(languageVersionInfo);
        this.fileType = fileType;
        this.allowFallback = allowFallback;
        originalVersionInfo = languageVersionInfo;
        this.languageVersionInfo = languageVersionInfo;
    }

    /// <summary>Raised on every state change, through the main-thread queue once it exists; the source is the request.</summary>
    public event EventHandler? OnFileStateChanged;

    /// <summary>The language and version asked for; never changes.</summary>
    public LanguageVersionInfo OriginalVersionInfo => originalVersionInfo;

    /// <summary>The code alone for an empty prefix, else the prefix and the code.</summary>
    public static string GetFileNameWithPrefix(string? prefix, LanguageVersionInfo versionInfo) =>
        string.IsNullOrEmpty(prefix) ? versionInfo.languageCode : prefix + versionInfo.languageCode;

    public void SetState(LanguageFileState value)
    {
        state = value;
        MessageHandler.InvokeSafe(OnFileStateChanged, this);
    }

    public LanguageFileState GetState() => state;

    public string? GetFileName() => GetFileName(languageVersionInfo);

    /// <summary>
    /// The name of the file for the version info's language: "client_init_" + code for the initial texts;
    /// for the client file code + "_client" when read from the data folder, else "client_" + code; the code
    /// alone for the server file.
    /// </summary>
    public string? GetFileName(LanguageVersionInfo versionInfo) => fileType switch
    {
        LanguageFileType.ClientInit => GetFileNameWithPrefix(LanguageUtils.ClientFilenamePrefix + LanguageUtils.InitLanguagePrefix, versionInfo),
        LanguageFileType.Client => locationType == LanguageFileLocationType.Remote
            ? versionInfo.languageCode + "_client"
            : GetFileNameWithPrefix(LanguageUtils.ClientFilenamePrefix, versionInfo),
        LanguageFileType.Server => GetFileNameWithPrefix(null, versionInfo),
        _ => null,
    };

    /// <summary>
    /// Parses the text into the attached container. An empty result fails the request; otherwise the
    /// container records the version asked for (also when the text came from the default language, so the
    /// same request is not made again) and the request is loaded.
    /// </summary>
    public LanguageFile? ParseFile(string? fileText)
    {
        LanguageFileContainer? container = languageFileContainer;
        if (container == null)
        {
            SetState(LanguageFileState.Failed);
            return null;
        }

        LanguageFile? file;

        // Requests of one type share their container, and a newer request cancels the pending one while
        // its worker may still be reading. Parsing under the container's lock, and only while not
        // cancelled, keeps a cancelled request from writing over what the newer one put there.
        lock (container)
        {
            if (state == LanguageFileState.Cancelled)
            {
                return null;
            }

            file = container.ParseFile(this, fileText);
            if (!file.IsEmpty())
            {
                container.SetVersionInfo(originalVersionInfo);
            }
        }

        SetState(file.IsEmpty() ? LanguageFileState.Failed : LanguageFileState.Loaded);
        return file;
    }

    public LanguageFile? ParseFile() => ParseFile(text);

    public void SetAsyncRequest(bool value) => asyncRequest = value;

    public bool IsAsyncRequest() => asyncRequest;

    public bool IsFallbackAllowed() => allowFallback;

    public LanguageFileType GetFileType() => fileType;

    public LanguageVersionInfo GetVersionInformation() => languageVersionInfo;

    public void SetVersionInformation(LanguageVersionInfo versionInfo)
    {
        ArgumentNullException.ThrowIfNull(versionInfo);
        languageVersionInfo = versionInfo;
    }

    public LanguageFileLocationType GetLanguageFileLocationType() => locationType;

    public void SetLanguageFileLocationType(LanguageFileLocationType value) => locationType = value;

    public string? GetText() => text;

    public void SetText(string? value) => text = value;

    public void SetLanguageFileContainer(LanguageFileContainer? container) => languageFileContainer = container;

    public LanguageFileContainer? GetLanguageFileContainer() => languageFileContainer;

    public bool IsClientLoadFallback() => clientLoadFallback;

    public void SetClientFallback() => clientLoadFallback = true;

    public override string ToString() => fileType + " " + languageVersionInfo;
}
