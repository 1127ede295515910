using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// Every text the client shows: the client file (gui and script texts, the initial texts first) and the
/// server file, looked up by key. The context does not read files itself; its language loader does, and
/// asynchronous loads report back through their requests' state on the main thread.
/// </summary>
public sealed partial class LanguageContext
{
    private static readonly object creationLock = new();
    private static readonly ContextLocal<LanguageContext?> instance = new();

    private readonly List<LanguageLoadRequest> languageLoadRequests = new();
    private readonly List<LanguageFileContainer> languageContainers =
        [new LanguageFileContainer(LanguageFileType.Client), new LanguageFileContainer(LanguageFileType.Server)];

    private string defaultLanguageCode = LanguageUtils.DefaultLanguageCode;

    private LanguageContext()
    {
    }

    /// <summary>Raised, through the main-thread queue once it exists, whenever a file is stored; the source is the file.</summary>
    public event EventHandler? ReloadLanguage;

    /// <summary>A load succeeded; the source is the request.</summary>
    public event EventHandler? OnLanguageRequestSuccess;

    /// <summary>A load failed; the source is the request.</summary>
    public event EventHandler? OnLanguageRequestFailure;

    public static LanguageContext Instance
    {
        get
        {
            // Read for every text a window shows: the lock is taken only to make the context, once per client.
            if (instance.Value is { } made)
            {
                return made;
            }

            lock (creationLock)
            {
                return instance.Value ??= new LanguageContext();
            }
        }
    }

    /// <summary>Whether the context exists; never creates it.</summary>
    public static bool HasInstance() => instance.Value != null;

    public ILanguageLoader? LanguageLoader { get; set; }

    /// <summary>The container of the type; the initial texts share the client container.</summary>
    public LanguageFileContainer? GetLanguageFileContainer(LanguageFileType fileType)
    {
        LanguageFileType slot = fileType == LanguageFileType.ClientInit ? LanguageFileType.Client : fileType;
        foreach (LanguageFileContainer container in languageContainers)
        {
            if (container.FileType == slot)
            {
                return container;
            }
        }

        return null;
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
            container.SetLanguageFile(languageFile, fileType);
        }

        OnLanguageChanged(languageFile);
    }

    public void OnLanguageChanged(LanguageFile? languageFile) => MessageHandler.InvokeSafe(ReloadLanguage, languageFile);

    /// <summary>Reads the request's file now; true when its container then holds texts.</summary>
    public bool LoadLanguageFile(LanguageLoadRequest request)
    {
        if (!Prepare(request, out bool satisfied))
        {
            return false;
        }

        if (satisfied)
        {
            return true;
        }

        LanguageLoader!.LoadLanguage(request);
        LanguageFileContainer? container = request.GetLanguageFileContainer();
        LanguageFile? file = container?.GetLanguageFile();
        if (file == null || file.IsEmpty())
        {
            MessageHandler.InvokeSafe(OnLanguageRequestFailure, request);
            return false;
        }

        SetLanguageFile(file, request.GetFileType());
        MessageHandler.InvokeSafe(OnLanguageRequestSuccess, request);
        return true;
    }

    /// <summary>
    /// Starts reading the request's file; true when it was started or was already satisfied. A newer
    /// request of the same type cancels the pending one.
    /// </summary>
    public bool LoadLanguageFileAsync(LanguageLoadRequest request)
    {
        if (!Prepare(request, out bool satisfied))
        {
            return false;
        }

        if (satisfied)
        {
            return true;
        }

        LanguageLoadRequest? existing = GetExistingRequest(request.GetFileType());
        if (existing != null)
        {
            languageLoadRequests.Remove(existing);
            existing.OnFileStateChanged -= OnRequestStateChanged;
            if (existing.GetState() != LanguageFileState.Cancelled)
            {
                existing.SetState(LanguageFileState.Cancelled);
            }
        }

        request.SetAsyncRequest(true);
        languageLoadRequests.Add(request);
        request.SetState(LanguageFileState.Loading);
        request.OnFileStateChanged -= OnRequestStateChanged;
        request.OnFileStateChanged += OnRequestStateChanged;
        LanguageLoader!.LoadLanguageAsync(request);
        return true;
    }

    /// <summary>The initial, client and server files of the language, one after the other, each with fallback.</summary>
    public void LoadLanguages(LanguageVersionInfo versionInfo)
    {
        LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.ClientInit, versionInfo, true));
        LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.Client, versionInfo, true));
        LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.Server, versionInfo, true));
    }

    public LanguageLoadRequest? GetExistingRequest(LanguageFileType fileType) =>
        languageLoadRequests.Find(request => request.GetFileType() == fileType);

    /// <summary>Cancels every pending request; their later reports change nothing.</summary>
    public void ClearLoadRequests()
    {
        foreach (LanguageLoadRequest request in languageLoadRequests.ToArray())
        {
            request.OnFileStateChanged -= OnRequestStateChanged;
            request.SetState(LanguageFileState.Cancelled);
        }

        languageLoadRequests.Clear();
    }

    public int GetPendingRequestCount() => languageLoadRequests.Count;

    public LanguageVersionInfo GetDefaultVersionInfo() => new(defaultLanguageCode, 0);

    public string GetDefaultLanguageCode() => defaultLanguageCode;

    public void SetDefaultLanguageCode(string code) => defaultLanguageCode = code;

    public bool HasClientLanguageLoaded() => GetLanguageFileContainer(LanguageFileType.Client)?.GetState() == LanguageContainerState.Loaded;

    public bool HasInitLanguageLoaded() => GetLanguageFileContainer(LanguageFileType.Client)?.GetState() == LanguageContainerState.InitLanguage;

    public bool HasServerLanguageLoaded() => GetLanguageFileContainer(LanguageFileType.Server)?.GetState() == LanguageContainerState.Loaded;

    /// <summary>Empties every container; the settings do this before restarting in another language.</summary>
    public void UnloadLanguages()
    {
        foreach (LanguageFileContainer container in languageContainers)
        {
            container.Clear();
        }
    }

    /// <summary>Removes every subscriber of the three events.</summary>
    public void Reset()
    {
        ReloadLanguage = null;
        OnLanguageRequestSuccess = null;
        OnLanguageRequestFailure = null;
    }

    /// <summary>Checks the loader, attaches the container and answers an already satisfied request at once.</summary>
    private bool Prepare(LanguageLoadRequest request, out bool satisfied)
    {
        satisfied = false;
        if (LanguageLoader == null)
        {
            FrameworkLogger.Error("Unable to load language as no Language Loader is set.");
            return false;
        }

        LanguageFileContainer? container = GetLanguageFileContainer(request.GetFileType());
        request.SetLanguageFileContainer(container);
        if (container != null && container.IsLoaded(request))
        {
            request.SetState(LanguageFileState.Loaded);
            MessageHandler.InvokeSafe(OnLanguageRequestSuccess, request);
            satisfied = true;
        }

        return true;
    }

    private void OnRequestStateChanged(object? sender, EventArgs? args)
    {
        if (sender is not LanguageLoadRequest request || !languageLoadRequests.Contains(request))
        {
            return;
        }

        switch (request.GetState())
        {
            case LanguageFileState.Loaded:
                LanguageFile? file = request.GetLanguageFileContainer()?.GetLanguageFile();
                if (file != null)
                {
                    languageLoadRequests.Remove(request);
                    request.OnFileStateChanged -= OnRequestStateChanged;
                    SetLanguageFile(file, request.GetFileType());
                    MessageHandler.InvokeSafe(OnLanguageRequestSuccess, request);
                    return;
                }

                break;
            case LanguageFileState.Failed when request.IsFallbackAllowed() && !request.GetVersionInformation().Equals(GetDefaultVersionInfo()):
                request.SetVersionInformation(GetDefaultVersionInfo());
                request.SetState(LanguageFileState.Loading);
                if (request.IsAsyncRequest())
                {
                    LanguageLoader?.LoadLanguageAsync(request);
                }
                else
                {
                    LanguageLoader?.LoadLanguage(request);
                }

                return;
            case LanguageFileState.Cancelled:
            case LanguageFileState.Failed:
                languageLoadRequests.Remove(request);
                request.OnFileStateChanged -= OnRequestStateChanged;
                break;
            default:
                return;
        }

        MessageHandler.InvokeSafe(OnLanguageRequestFailure, request);
        FrameworkLogger.Warning("Unable to load language file: " + request.GetFileName() + " - " + request.GetFileType());
    }
}
