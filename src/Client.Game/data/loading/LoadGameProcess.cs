using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Loading;

/// <summary>
/// The <see cref="LoadingState.LoadGameData"/> state. The downloaded documents are parsed on a pool thread,
/// begun by the connection state (<see cref="BeginDocuments"/>), while the connection is made and the snapshot
/// request travels; whichever finishes second starts the construction of the player, once. Then the player's server and client language files load, and the player is the state's result.
/// </summary>
public partial class LoadGameProcess : AbstractLoadingProcess
{
    public const string SchemaFileName = "schema.json";
    public const string ClientSchemaFileName = "client_schema.json";

    private readonly object stateLock = new();
    private readonly object loadingLock = new();
    private readonly int maxRetries = 3;
    private volatile bool moldsLoaded;
    private volatile bool moldsLoading;
    private volatile bool loadingPlayer;
    private volatile bool receivedPlayer;
    private volatile bool clientLanguageLoaded;
    private volatile bool serverLanguageLoaded;
    private LoadingStateData? state;
    private PlayerLoadTask? playerLoadTask;
    private LanguageLoadRequest? serverLanguageRequest;
    private LanguageLoadRequest? clientLanguageRequest;
    private bool languageSubscribed;

    public override LoadingState GetState() => LoadingState.LoadGameData;

    public override int GetMaxRetries() => maxRetries;

    public bool IsMoldsLoading => moldsLoading;

    public override void Execute(LoadingStateData loadingState)
    {
        lock (stateLock)
        {
            state = loadingState;
        }

        moldsLoaded = false;
        moldsLoading = false;
        loadingPlayer = false;
        receivedPlayer = false;
        clientLanguageLoaded = false;
        serverLanguageLoaded = false;
        IGameManager? manager = loadingState.GetGameManager();
        if (manager == null)
        {
            Abort();
            return;
        }

        playerLoadTask = new PlayerLoadTask(manager);
        playerLoadTask.OnPlayerLoaded += OnPlayerLoaded;
        if (!playerLoadTask.Execute())
        {
            Abort();
            return;
        }

        // The read the connection state began, else (a retry, or a run that did not pass through it) one of its own.
        DocumentsRead? documents = loadingState.TakeDocuments();
        if (documents == null)
        {
            BeginDocuments(loadingState);
            documents = loadingState.TakeDocuments();
        }

        moldsLoading = true;
        ClientState client = ClientState.Current;
        documents?.Then(outcome =>
        {
            using ClientState.Scope scope = client.Enter();
            OnDocumentsRead(outcome);
        });
    }

    public override void Abort()
    {
        StopLanguageLoads();
        base.Abort();
    }

    public override void Complete(object? result)
    {
        StopLanguageLoads();
        base.Complete(result);
    }

    public override void Cleanup()
    {
        if (playerLoadTask != null)
        {
            playerLoadTask.OnPlayerLoaded -= OnPlayerLoaded;
            playerLoadTask = null;
        }

        lock (stateLock)
        {
            state = null;
        }
    }

    /// <summary>
    /// [pool, or the caller when the read had ended] The documents are read: the player follows once the snapshot
    /// is there. Documents that do not parse are the data files' fault, which the update has already mended where
    /// it could: the run that ends on them says so instead of blaming the connection.
    /// </summary>
    private void OnDocumentsRead(DocumentsRead.Outcome outcome)
    {
        moldsLoading = false;
        switch (outcome)
        {
            case DocumentsRead.Outcome.Loaded:
                lock (loadingLock)
                {
                    moldsLoaded = true;
                    LoadPlayer();
                }

                break;
            case DocumentsRead.Outcome.Unparsable:
                SetAbortError(Error.ClientInvalidServerResponse);
                PostAbort();
                break;
            default:
                PostAbort();
                break;
        }
    }

    /// <summary>[main] The snapshot request has answered, with or without data.</summary>
    public void OnPlayerLoaded(object? sender, PlayerLoadResult result)
    {
        if (Record() == null)
        {
            return;
        }

        lock (loadingLock)
        {
            lock (stateLock)
            {
                state?.SetPlayerData(result.playerData, result.playerElement, result.requestTime);
            }

            receivedPlayer = true;
            if (moldsLoaded)
            {
                LoadPlayer();
            }
        }
    }

    /// <summary>Starts the player's construction once both the documents and the snapshot are there; at most once.</summary>
    public void LoadPlayer()
    {
        if (loadingPlayer || !receivedPlayer)
        {
            return;
        }

        LoadingStateData? record;
        JsonObject? playerData;
        lock (stateLock)
        {
            record = state;
            playerData = state?.GetPlayerData();
        }

        if (record == null)
        {
            return;
        }

        if (playerData == null)
        {
            PostAbort();
            return;
        }

        loadingPlayer = true;
        if (!WorkItems.TryQueue(() => LoadPlayerThreaded(record)))
        {
            LoadPlayerThreaded(record);
        }
    }

    /// <summary>[pool] The snapshot merged into a player document and turned into the player, then its early initialisation.</summary>
    public void LoadPlayerThreaded(LoadingStateData record)
    {
        IGameManager? manager;
        JsonObject? playerData;
        JsonElement? playerElement;
        lock (stateLock)
        {
            if (state == null)
            {
                return;
            }

            manager = state.GetGameManager();
            playerData = state.GetPlayerData();
            playerElement = state.GetPlayerElement();
        }

        IMoldManager? molds = manager?.GetMoldManager();
        if (molds == null || playerData == null)
        {
            PostAbort();
            return;
        }

        IPlayer? player;
        try
        {
            // The snapshot as it was parsed, when the reply came so: its lists are read in place, without a tree.
            player = playerElement is { } parsed
                ? molds.ParsePlayer<PlayerMold>(new JsonData(parsed))
                : molds.ParsePlayer<PlayerMold>(playerData);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            player = null;
        }

        if (player == null)
        {
            FrameworkLogger.Error("Player failed to cast, error in Player constructor");
            PostAbort();
            return;
        }

        try
        {
            player.EarlyInit();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            PostAbort();
            return;
        }

        lock (stateLock)
        {
            state?.SetPlayer(player);
        }

        MessageQueue.InvokeAction(() => LoadPlayerLanguage(player));
    }

    /// <summary>[main] The server and the client language files of the player's language.</summary>
    public void LoadPlayerLanguage(IPlayer player) => LoadUserLanguage(player);

    public void LoadUserLanguage(IPlayer player)
    {
        IGameManager? manager;
        lock (stateLock)
        {
            manager = state?.GetGameManager();
        }

        if (manager == null || manager.IsDisposed())
        {
            return;
        }

        var versionInfo = new LanguageVersionInfo(GetLanguageCode(player), manager.ConfigFile?.GetLanguageVersionNumber() ?? 0);
        LanguageContext context = LanguageContext.Instance;
        context.OnLanguageRequestSuccess += OnLanguageRequestSuccess;
        context.OnLanguageRequestFailure += OnLanguageRequestFailure;
        languageSubscribed = true;
        serverLanguageRequest = new LanguageLoadRequest(LanguageFileType.Server, versionInfo, true);
        clientLanguageRequest = new LanguageLoadRequest(LanguageFileType.Client, versionInfo, true);
        if (!context.LoadLanguageFileAsync(serverLanguageRequest) || !context.LoadLanguageFileAsync(clientLanguageRequest))
        {
            Abort();
        }
    }

    /// <summary>
    /// The snapshot's language as a code for the language files. The text comes from the server and names
    /// files in the data folder, so only the form of a language code is taken; anything else is replaced
    /// by the default language.
    /// </summary>
    public static string GetLanguageCode(IPlayer player)
    {
        string? code = player.GetUserLanguage();
        if (LanguageUtils.IsLanguageCodeForm(code))
        {
            return code!;
        }

        string fallback = LanguageContext.Instance.GetDefaultLanguageCode();
        FrameworkLogger.Warning("Player language is not a language code, using " + fallback);
        return fallback;
    }

    public void OnLanguageRequestSuccess(object? sender, EventArgs? args)
    {
        if (ReferenceEquals(sender, serverLanguageRequest))
        {
            serverLanguageLoaded = true;
        }
        else if (ReferenceEquals(sender, clientLanguageRequest))
        {
            clientLanguageLoaded = true;
        }
        else
        {
            return;
        }

        if (serverLanguageLoaded && clientLanguageLoaded)
        {
            Complete(Record()?.GetPlayer());
        }
    }

    public void OnLanguageRequestFailure(object? sender, EventArgs? args)
    {
        if (ReferenceEquals(sender, serverLanguageRequest) || ReferenceEquals(sender, clientLanguageRequest))
        {
            SetAbortError(Error.ClientUnableToLoadLanguage);
            Abort();
        }
    }

    public void AbortOnMainThread()
    {
        if (Record() != null)
        {
            Abort();
        }
    }

    /// <summary>The target that pool work posts to the main thread when it fails: aborts the state while it still runs.</summary>
    public void AbortThreaded(object? sender, EventArgs? args) => AbortOnMainThread();

    private void PostAbort() => MessageQueue.Invoke(AbortThreaded, this);

    private void StopLanguageLoads()
    {
        if (!languageSubscribed)
        {
            return;
        }

        languageSubscribed = false;
        LanguageContext context = LanguageContext.Instance;
        context.OnLanguageRequestSuccess -= OnLanguageRequestSuccess;
        context.OnLanguageRequestFailure -= OnLanguageRequestFailure;
        context.ClearLoadRequests();
    }

    private LoadingStateData? Record()
    {
        lock (stateLock)
        {
            return state;
        }
    }
}
