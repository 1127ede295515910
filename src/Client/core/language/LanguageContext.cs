/*
 * Keeps the client and server texts in two containers, loads them through the language loader and
 * answers lookups by key. LoadLanguageFile picks the container, skips the read when it already
 * holds the wanted version, retries with the default language if allowed, then stores the result
 * and raises the events. The static lookups work on the shared Instance. A LanguageLoader must be
 * set before the first load; until texts are loaded, lookups give null or the caller's default.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// Every text the client shows: the client file (gui and script texts, the initial texts first) and the
/// server file, looked up by key. The context does not read files itself; its language loader does.
/// </summary>
public sealed class LanguageContext
{
    /// <summary>
    /// Guards only the creation and dropping of the instance, not the containers inside it.
    /// </summary>
    private static readonly object creationLock = new();
    private static LanguageContext? instance;

    private readonly List<LanguageFileContainer> languageContainers =
        [new LanguageFileContainer(LanguageFileType.Client), new LanguageFileContainer(LanguageFileType.Server)];

    /// <summary>
    /// Used for the fallback in LoadLanguageFile; changing it leaves texts already loaded as they
    /// are.
    /// </summary>
    private string defaultLanguageCode = LanguageUtils.DefaultLanguageCode;

    private LanguageContext()
    {
    }

    /// <summary>Raised, through the main-thread queue once it exists, whenever a file is stored; the source is the file.</summary>
    public event EventHandler? ReloadLanguage;

    public event EventHandler? OnLanguageRequestSuccess;

    public event EventHandler? OnLanguageRequestFailure;

    public static LanguageContext Instance
    {
        get
        {
            lock (creationLock)
            {
                return instance ??= new LanguageContext();
            }
        }
    }

    public ILanguageLoader? LanguageLoader { get; set; }

    public LanguageFileContainer? GetLanguageFileContainer(LanguageFileType fileType)
    {
        // Initial and full client texts share one slot, whose state tells them apart. So
        // HasInitLanguageLoaded and HasClientLanguageLoaded are never both true.
        LanguageFileType slot = fileType == LanguageFileType.ClientInit ? LanguageFileType.Client : fileType;
        return languageContainers.Find(container => container.FileType == slot);
    }

    public LanguageFile? GetLanguageFile(LanguageFileType fileType) => GetLanguageFileContainer(fileType)?.GetLanguageFile();

    public LanguageFile? GetClientLanguage() => GetLanguageFile(LanguageFileType.Client);

    public LanguageFile? GetServerLanguage() => GetLanguageFile(LanguageFileType.Server);

    public void SetLanguageFile(LanguageFile? languageFile, LanguageFileType fileType)
    {
        LanguageFileContainer? container = GetLanguageFileContainer(fileType);
        if (container == null)
        {
            FrameworkLogger.Error("Container missing for: " + fileType);
        }
        else
        {
            // A null file marks the slot as unloaded, and ReloadLanguage then carries a null
            // source.
            container.SetLanguageFile(languageFile, fileType);
        }

        OnLanguageChanged(languageFile);
    }

    public void OnLanguageChanged(LanguageFile? languageFile) => MessageHandler.InvokeSafe(ReloadLanguage, languageFile);

    /// <summary>Reads the request's file now; true when its container then holds texts.</summary>
    public bool LoadLanguageFile(LanguageLoadRequest request)
    {
        // This exit raises neither request event; the caller learns of it only from the result.
        if (LanguageLoader == null)
        {
            FrameworkLogger.Error("Unable to load language as no Language Loader is set.");
            return false;
        }

        LanguageFileContainer? container = GetLanguageFileContainer(request.FileType);
        request.Container = container;
        // A full client file also answers a ClientInit request of the same version, but initial
        // texts never answer a request for the full file. ReloadLanguage is not raised here, as no
        // text changed.
        if (container != null && container.IsLoaded(request))
        {
            request.State = LanguageFileState.Loaded;
            MessageHandler.InvokeSafe(OnLanguageRequestSuccess, request);
            return true;
        }

        LanguageLoader.LoadLanguage(request);
        // Comparing with the default version avoids reading the same files twice when the default
        // language itself has failed.
        if (request.State == LanguageFileState.Failed && request.AllowFallback && !request.VersionInfo.Equals(GetDefaultVersionInfo()))
        {
            // Overwrites the caller's request, so the container later records the language that
            // was really asked of the loader. If "de-DE" fails and the default is "en-US", the
            // request ends as "en-US" with version 0.
            request.VersionInfo = GetDefaultVersionInfo();
            request.State = LanguageFileState.Loading;
            LanguageLoader.LoadLanguage(request);
        }

        LanguageFile? file = container?.GetLanguageFile();
        // The texts decide, not request.State, because a file with broken JSON is reported as
        // loaded yet may have given no entries.
        if (file == null || file.IsEmpty())
        {
            MessageHandler.InvokeSafe(OnLanguageRequestFailure, request);
            return false;
        }

        // Set before SetLanguageFile raises ReloadLanguage, so the version is in place when
        // subscribers react.
        container!.SetVersionInfo(request.VersionInfo);
        // Parsing has already filled this same file object; storing it again moves the container's
        // state to InitLanguage or Loaded and announces the change.
        SetLanguageFile(file, request.FileType);
        MessageHandler.InvokeSafe(OnLanguageRequestSuccess, request);
        return true;
    }

    public LanguageVersionInfo GetDefaultVersionInfo() => new(defaultLanguageCode, 0);

    public string GetDefaultLanguageCode() => defaultLanguageCode;

    public void SetDefaultLanguageCode(string code) => defaultLanguageCode = code;

    public bool HasClientLanguageLoaded() => GetLanguageFileContainer(LanguageFileType.Client)?.GetState() == LanguageContainerState.Loaded;

    public bool HasInitLanguageLoaded() => GetLanguageFileContainer(LanguageFileType.Client)?.GetState() == LanguageContainerState.InitLanguage;

    public bool HasServerLanguageLoaded() => GetLanguageFileContainer(LanguageFileType.Server)?.GetState() == LanguageContainerState.Loaded;

    /// <summary>Empties every container.</summary>
    public void UnloadLanguages()
    {
        foreach (LanguageFileContainer container in languageContainers)
        {
            // Also empties the LanguageFile object itself, so code still holding a reference to it
            // loses the texts too. No event is raised.
            container.Clear();
        }
    }

    /// <summary>Removes every subscriber of the three events.</summary>
    public void Reset()
    {
        // Loaded texts, the loader and the default code all stay.
        ReloadLanguage = null;
        OnLanguageRequestSuccess = null;
        OnLanguageRequestFailure = null;
    }

    /// <summary>The full client key: the marker, the prefix unless the key has it, and the key.</summary>
    public static string? ConvertLanguageKey(string? key, string prefix)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        // Dropping the marker first makes the conversion repeatable: with prefix "gui_", "ok",
        // "~ok", "gui_ok" and "~gui_ok" all become "~gui_ok". The prefix test is case-sensitive,
        // so "Gui_ok" becomes "~gui_Gui_ok".
        string bare = key[0] == LanguageUtils.LanguageStringIdentifier ? key[1..] : key;
        return bare.StartsWith(prefix, StringComparison.Ordinal)
            ? LanguageUtils.LanguageStringIdentifier + bare
            : LanguageUtils.LanguageStringIdentifier + prefix + bare;
    }

    public static string? GetClientLanguageEntry(string? key, string prefix)
    {
        string? fullKey = ConvertLanguageKey(key, prefix);
        // The container checks for the key first, so a missing entry gives null without the
        // warning that LanguageFile.Get logs.
        return fullKey == null ? null : Instance.GetLanguageFileContainer(LanguageFileType.Client)?.Get(fullKey);
    }

    /// <summary>
    /// The default replaces only a missing entry; a stored empty text is returned as it is.
    /// </summary>
    public static string? GetGuiLanguageEntry(string? key, string? defaultValue) =>
        GetClientLanguageEntry(key, LanguageUtils.GuiLanguagePrefix) ?? defaultValue;

    public static string? GetScriptLanguageEntry(string? key, string? defaultValue) =>
        GetClientLanguageEntry(key, LanguageUtils.ScriptLanguagePrefix) ?? defaultValue;

    /// <summary>
    /// The key is used unchanged, so it must already begin with the marker: files drop entries
    /// without it, and such a key finds nothing.
    /// </summary>
    public static string? GetServerLanguageEntry(string? key) =>
        key == null ? null : Instance.GetLanguageFileContainer(LanguageFileType.Server)?.Get(key);

    /// <summary>Drops the context; for tests.</summary>
    internal static void ResetInstance()
    {
        lock (creationLock)
        {
            // The next use of Instance builds a new context without loader, texts or subscribers;
            // references to the old one keep working on the old texts.
            instance = null;
        }
    }
}
