/*
 * Picks a source for each language file and drives the request to a parsed text or to Failed.
 * LoadLanguage and LoadLanguageAsync first reset the request's location through InitRequest, then
 * branch on its file type. Client files may visit two locations; the request itself carries the
 * progress, through its location, its text and its client-fallback mark, as the work hops between
 * worker threads and the main thread. Server files come from the data folder alone. Queued work
 * goes through RunGuarded, so an exception there ends as a Failed state that the language context
 * can act on.
 */
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// The game's language loader: downloaded copies from the data folder, built-in copies from the program's
/// text resources. The client file is looked for in the order its load type gives; reading from the data
/// folder and parsing run on worker threads, built-in resources load on the main thread.
/// </summary>
public class EngineLanguageLoader : DefaultLanguageLoader
{
    /// <summary>
    /// When null, asynchronous client loads go through LoadClientFile, which reads built-in texts
    /// directly through LoadSecondaryFile.
    /// </summary>
    private readonly IAsyncResourceLoader? engineResourceLoader;
    private readonly string builtInFolder;
    /// <summary>
    /// Read again at each step of a load and not copied into the request, so changing it while a
    /// load is pending changes that load's remaining steps.
    /// </summary>
    private ClientLanguageLoadType languageLoadType = ClientLanguageLoadType.LoadFromRemoteThenLocal;

    public EngineLanguageLoader(IAsyncResourceLoader? engineResourceLoader, string persistentDataPath)
        : this(engineResourceLoader, persistentDataPath, BuiltInResources.DefaultTextFolder)
    {
    }

    /// <summary>
    /// The base class gets the data folder as its primary path and no secondary path, because
    /// LoadSecondaryFile is overridden here to read built-in resources.
    /// </summary>
    public EngineLanguageLoader(IAsyncResourceLoader? engineResourceLoader, string persistentDataPath, string builtInFolder)
        : base(persistentDataPath, null)
    {
        this.engineResourceLoader = engineResourceLoader;
        this.builtInFolder = builtInFolder;
    }

    public IAsyncResourceLoader? ResourceLoader => engineResourceLoader;

    public ClientLanguageLoadType GetClientLanguageLoadType() => languageLoadType;

    public void SetClientLanguageLoadType(ClientLanguageLoadType type) => languageLoadType = type;

    public override void LoadLanguage(LanguageLoadRequest request)
    {
        // Sets the first location afresh on each call, so a request that is loaded again does not
        // start from the location where its last attempt ended.
        InitRequest(request);
        switch (request.GetFileType())
        {
            case LanguageFileType.ClientInit:
                LoadInitFile(request);
                break;
            case LanguageFileType.Client:
                LoadClientFile(request);
                break;
            case LanguageFileType.Server:
                LoadServerFile(request);
                break;
            default:
                FrameworkLogger.Error("Language file handling is missing: " + request.GetFileType());
                break;
        }
    }

    public override void LoadLanguageAsync(LanguageLoadRequest request)
    {
        if (!HasContext() || string.IsNullOrEmpty(request.GetVersionInformation().languageCode))
        {
            FrameworkLogger.Error("Missing context or language code");
            return;
        }

        InitRequest(request);
        if (request.GetFileType() == LanguageFileType.Server)
        {
            // File reading and parsing both happen inside this work item, so the caller returns
            // before the request has a result.
            WorkItems.Queue(() => LoadServerFileThreaded(request));
            return;
        }

        LoadClientFileAsync(request);
    }

    /// <summary>The built-in text resource of that name, loaded at once and released once its text is taken.</summary>
    public override string? LoadSecondaryFile(string? fileName)
    {
        TextResource? resource = BuiltInResources.Load(builtInFolder, fileName);
        string? text = resource?.GetText();
        resource?.Release();
        return text;
    }

    /// <summary>The client file's first location by the load type; the other files read from their default place.</summary>
    protected void InitRequest(LanguageLoadRequest request)
    {
        if (request.GetFileType() == LanguageFileType.Client)
        {
            // For example, LoadFromRemoteThenLocal starts at Remote and LoadFromLocalThenRemote at
            // Local; the second location is set later, by the step that finds the first one empty.
            bool remoteFirst = languageLoadType is ClientLanguageLoadType.LoadFromRemoteOnly or ClientLanguageLoadType.LoadFromRemoteThenLocal;
            request.SetLanguageFileLocationType(remoteFirst ? LanguageFileLocationType.Remote : LanguageFileLocationType.Local);
        }
        else
        {
            // LoadClientFile treats a location other than Remote as built-in, so an initial file
            // that arrives there is read from the text resources.
            request.SetLanguageFileLocationType(LanguageFileLocationType.Default);
        }
    }

    protected virtual bool HasContext() => true;

    protected void LoadClientFileAsync(LanguageLoadRequest request)
    {
        if (engineResourceLoader == null)
        {
            LoadClientFile(request);
            return;
        }

        // Only full client files start in the data folder here; an initial file goes to the
        // built-in resources whatever the load type is.
        if (request.GetFileType() == LanguageFileType.Client
            && languageLoadType is ClientLanguageLoadType.LoadFromRemoteOnly or ClientLanguageLoadType.LoadFromRemoteThenLocal)
        {
            WorkItems.Queue(() => LoadClientFileThreaded(request));
            return;
        }

        RequestBuiltIn(request);
    }

    private void LoadInitFile(LanguageLoadRequest request)
    {
        // Each call tries the data folder and then the built-in resources. With fallback allowed
        // the order is: requested language downloaded, requested built-in, default downloaded,
        // default built-in.
        if (LoadLanguageFile(request))
        {
            return;
        }

        if (request.IsFallbackAllowed())
        {
            request.SetVersionInformation(LanguageContext.Instance.GetDefaultVersionInfo());
            if (LoadLanguageFile(request))
            {
                return;
            }
        }

        request.SetState(LanguageFileState.Failed);
    }

    /// <summary>Tries the client file's locations in the order of the load type until one gives a text.</summary>
    private void LoadClientFile(LanguageLoadRequest request)
    {
        while (true)
        {
            string? text;
            if (request.GetLanguageFileLocationType() == LanguageFileLocationType.Remote)
            {
                text = LoadPrimaryFile(request.GetFileName());
                if (string.IsNullOrEmpty(text) && request.IsFallbackAllowed())
                {
                    // The default language is tried in the same folder before the location
                    // changes. The request keeps this version, so a later built-in lookup asks for
                    // the default language too.
                    request.SetVersionInformation(LanguageContext.Instance.GetDefaultVersionInfo());
                    text = LoadPrimaryFile(request.GetFileName());
                }
            }
            else
            {
                text = LoadSecondaryFile(request.GetFileName());
            }

            // Stored before parsing because the queued parse takes its text from the request; an
            // empty result clears it.
            request.SetText(string.IsNullOrEmpty(text) ? null : text);
            if (!string.IsNullOrEmpty(text))
            {
                if (request.IsAsyncRequest())
                {
                    WorkItems.Queue(() => ParseClientFileAsync(request));
                }
                else
                {
                    request.ParseFile(text);
                }

                return;
            }

            // The mark means the second location has been tried as well. This check ends the loop,
            // which therefore runs at most twice.
            if (request.GetFileType() != LanguageFileType.Client || request.IsClientLoadFallback())
            {
                request.SetState(LanguageFileState.Failed);
                return;
            }

            if (languageLoadType == ClientLanguageLoadType.LoadFromLocalThenRemote)
            {
                request.SetClientFallback();
                request.SetLanguageFileLocationType(LanguageFileLocationType.Remote);
                continue;
            }

            if (languageLoadType == ClientLanguageLoadType.LoadFromRemoteThenLocal)
            {
                request.SetClientFallback();
                request.SetLanguageFileLocationType(LanguageFileLocationType.Local);

                // Built-in resources load on the main thread only, and this may be a worker.
                MessageHandler.InvokeSafe(new EventHandler((_, _) => LoadLocalFallback(request)));
                return;
            }

            // Reached only with LoadFromLocalOnly or LoadFromRemoteOnly, which have no second
            // location.
            request.SetState(LanguageFileState.Failed);
            return;
        }
    }

    private void LoadLocalFallback(LanguageLoadRequest request)
    {
        // The request may have been cancelled by a newer one while this call waited in the
        // main-thread queue; going on would load a text nobody waits for.
        if (request.GetState() == LanguageFileState.Cancelled)
        {
            return;
        }

        if (engineResourceLoader == null)
        {
            request.SetState(LanguageFileState.Failed);
            return;
        }

        RequestBuiltIn(request);
    }

    private void RequestBuiltIn(LanguageLoadRequest request)
    {
        string? fileName = request.GetFileName();
        if (!IsPlainName(fileName))
        {
            // A name that is not plain counts as a missing resource, so the request still moves to
            // its next location or to Failed instead of staying pending.
            OnClientResourcesLoaded(request, null);
            return;
        }

        engineResourceLoader!.LoadResourceAsync(new EngineAsyncResourceRequest<TextResource>(fileName!, builtInFolder, resource => OnClientResourcesLoaded(request, resource)));
    }

    /// <summary>A built-in resource has loaded (or there is none): parse it on a worker, or try the data folder next.</summary>
    private void OnClientResourcesLoaded(LanguageLoadRequest request, TextResource? resource)
    {
        // The text is taken before the release, since the resource is not used after it.
        string? text = resource?.GetText();
        resource?.Release();
        if (!string.IsNullOrEmpty(text))
        {
            request.SetText(text);
            WorkItems.Queue(() => ParseClientFileAsync(request));
            return;
        }

        // The mark is set before the data folder is tried, so if that read finds nothing either,
        // LoadClientFile fails the request rather than returning to the built-in copy.
        if (request.GetFileType() == LanguageFileType.Client
            && languageLoadType == ClientLanguageLoadType.LoadFromLocalThenRemote
            && !request.IsClientLoadFallback())
        {
            request.SetClientFallback();
            request.SetLanguageFileLocationType(LanguageFileLocationType.Remote);
            WorkItems.Queue(() => LoadClientFileThreaded(request));
            return;
        }

        request.SetState(LanguageFileState.Failed);
    }

    private void LoadServerFile(LanguageLoadRequest request)
    {
        try
        {
            string? text = LoadPrimaryFile(request.GetFileName());

            // An asynchronous request gets no fallback here: the context retries it in the default language.
            if (string.IsNullOrEmpty(text) && request.IsFallbackAllowed() && !request.IsAsyncRequest())
            {
                // The version must change before the second read, because the file name is asked
                // from the request again.
                request.SetVersionInformation(LanguageContext.Instance.GetDefaultVersionInfo());
                text = LoadPrimaryFile(request.GetFileName());
            }

            if (string.IsNullOrEmpty(text))
            {
                request.SetState(LanguageFileState.Failed);
                return;
            }

            request.SetText(text);
            request.ParseFile(text);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            request.SetState(LanguageFileState.Failed);
        }
    }

    private void LoadServerFileThreaded(LanguageLoadRequest request) => RunGuarded(request, () => LoadServerFile(request));

    private void LoadClientFileThreaded(LanguageLoadRequest request) => RunGuarded(request, () => LoadClientFile(request));

    /// <summary>
    /// Parses the text stored earlier with SetText, so that call must come before this work is
    /// queued.
    /// </summary>
    private static void ParseClientFileAsync(LanguageLoadRequest request) => RunGuarded(request, () => request.ParseFile());

    /// <summary>
    /// An exception in queued work has no caller to reach. Turning it into Failed lets the context
    /// retry in the default language or report the failure.
    /// </summary>
    private static void RunGuarded(LanguageLoadRequest request, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
            request.SetState(LanguageFileState.Failed);
        }
    }
}
