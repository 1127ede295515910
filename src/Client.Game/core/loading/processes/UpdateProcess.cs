using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core.Loading.Processes;

/// <summary>
/// The <see cref="LoadingState.Update"/> state: downloads the data files that the device does not hold in
/// the announced version into a staging folder beside them, checks each against its MD5 companion,
/// decompresses it there, and only when every file passed moves them over the held copies and records the
/// new versions in "config.json". A failed or cut download leaves the held files, their companions and
/// "config.json" as they were, so a failed attempt is downloaded again next time: a companion is written only
/// after the file it describes is in place (or when the held file already matches it), never before.
/// </summary>
public partial class UpdateProcess : AbstractLoadingProcess
{
    private readonly object stateLock = new();
    private readonly Dictionary<string, (byte[] Bytes, UpdateFileRequest Request)> companions = new(StringComparer.Ordinal);

    // Companion path → the fetched companion that waits for its file to be installed.
    private readonly Dictionary<string, byte[]> pendingCompanions = new(StringComparer.Ordinal);

    // Staged download → the held file it replaces once checked.
    private readonly Dictionary<string, string> staged = new(StringComparer.Ordinal);

    // Staged download → its check and unpacking, begun as the download came in.
    private readonly Dictionary<string, StagedCheck> checks = new(StringComparer.Ordinal);
    private HttpVersionResponse? version;
    private LoadingStateData? state;
    private bool md5DownloadsFailed;
    private bool updateDownloadsFailed;

    public override LoadingState GetState() => LoadingState.Update;

    public override int GetMaxRetries() => 1;

    public override void Execute(LoadingStateData loadingState)
    {
        lock (stateLock)
        {
            state = loadingState;
        }

        md5DownloadsFailed = false;
        updateDownloadsFailed = false;
        DiscardStaged();
        HttpVersionResponse? response = loadingState.GetVersionResponse();
        if (response?.version == null)
        {
            FrameworkLogger.Error("Invalid version response");
            Abort();
            return;
        }

        version = response;
        WorkItems.Queue(DetermineFilesToUpdate);
    }

    public override void Cleanup()
    {
        lock (stateLock)
        {
            state = null;
        }

        DiscardStaged();
    }

    /// <summary>[pool] With MD5 checks on, the companions come first: the held files are judged against them.</summary>
    public void DetermineFilesToUpdate()
    {
        if (!TryRead(out ServerConfig? config, out IGameManager? manager))
        {
            return;
        }

        if (LoadingUtils.ValidateMd5Flag(config))
        {
            List<UpdateFileRequest>? companions = LoadingUtils.GetFilesToUpdate(version, manager.GetGameInformationProvider(), config, manager.ConfigFile, true);
            DownloadMd5Files(companions ?? []);
            return;
        }

        PrepareDownloads();
    }

    public void DownloadMd5Files(List<UpdateFileRequest> list)
    {
        if (list.Count == 0)
        {
            PrepareDownloads();
            return;
        }

        HttpDownloadSet? set = CreateDownloads(list, keepInMemory: true);
        if (set == null)
        {
            return;
        }

        set.DownloadsCompleted += Md5Completed;
        set.DownloadsFailed += Md5DownloadsFailed;
        set.Run();
    }

    /// <summary>[pool] The data files that are missing, stale or no longer match their companions.</summary>
    public void PrepareDownloads()
    {
        if (!TryRead(out ServerConfig? config, out IGameManager? manager))
        {
            return;
        }

        List<UpdateFileRequest> list = LoadingUtils.GetFilesToUpdate(version, manager.GetGameInformationProvider(), config, manager.ConfigFile, false) ?? [];
        FileSaveResult saved = StoreCompanions(list);
        if (saved != FileSaveResult.Success)
        {
            MessageQueue.InvokeAction(() => DesyncOnMainThread(saved));
            return;
        }

        if (ValidateFilesToUpdate(list))
        {
            DownloadFiles(list);
        }
    }

    /// <summary>
    /// Drops the requests whose address has no file name; false (and the state aborts) when a name is not
    /// a compressed file the data folder may hold, since the file it stands for cannot be installed.
    /// </summary>
    public bool ValidateFilesToUpdate(List<UpdateFileRequest> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            Uri uri = list[i].uri;
            if (LoadingUtils.GetFileName(uri) == null)
            {
                FrameworkLogger.Warning("Filename was missing for uri: " + uri);
                list.RemoveAt(i);
            }
            else if (LoadingUtils.GetSafeFileName(uri) is not { } name || !name.EndsWith(LoadingUtils.CompressedExtension, StringComparison.OrdinalIgnoreCase))
            {
                MessageQueue.InvokeAction(() => AbortOnMainThread("Refused file name for uri: " + uri));
                return false;
            }
        }

        return true;
    }

    public void DownloadFiles(List<UpdateFileRequest> list)
    {
        if (list.Count == 0)
        {
            MessageQueue.InvokeAction(CompleteNoUpdateOnMainThread);
            return;
        }

        HttpDownloadSet? set = CreateDownloads(list, keepInMemory: false);
        if (set == null)
        {
            return;
        }

        set.DownloadsCompleted += DownloadsCompleted;
        set.DownloadsFailed += UpdateDownloadsFailed;
        set.Run();
    }

    /// <summary>
    /// One GET per request for the address's file name in the data folder; null when the state is gone.
    /// Companions are kept in memory and written only when they changed:
    /// on a start with everything current they are all the same, and six whole-file writes that reach the
    /// disk would cost more than the rest of the update.
    /// </summary>
    public HttpDownloadSet? CreateDownloads(List<UpdateFileRequest> list, bool keepInMemory)
    {
        if (!TryRead(out _, out IGameManager? manager))
        {
            return null;
        }

        IHttpHandler? http = manager.GetNetworkHandler().GetHttpHandler();
        IGameInformationProvider? provider = manager.GetGameInformationProvider();
        var downloads = new HttpDownload?[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            UpdateFileRequest request = list[i];
            string? name = LoadingUtils.GetSafeFileName(request.uri);
            string? path = name == null ? null : provider?.GetDataStorePath(name);
            if (path == null)
            {
                MessageQueue.InvokeAction(() => AbortOnMainThread("Refused file name for uri: " + request.uri));
                return null;
            }

            string? storage = keepInMemory ? null : Stage(path);
            if (!keepInMemory && storage == null)
            {
                MessageQueue.InvokeAction(() => DesyncOnMainThread(FileSaveResult.MissingPermission));
                return null;
            }

            var download = new HttpDownload(http, new HttpRequestData(request.uri.AbsoluteUri, null, ClientSettings.DataFileTimeoutMs), storage);

            // Every start checks a held archive against its companion and its unpacked copy against the archive.
            download.SetCheckedByReader();
            if (request.optional)
            {
                download.SetOptional();
            }

            if (keepInMemory)
            {
                download.DownloadCompleted += (_, e) => KeepCompanion(path, request, e);
            }
            else
            {
                // Each file is checked and unpacked as soon as it is in, while the others still download.
                download.DownloadCompleted += (_, _) => BeginCheck(storage!);
            }

            downloads[i] = download;
        }

        return new HttpDownloadSet(downloads);
    }

    /// <summary>Records the reply's versions, also of the files that were not downloaded, and saves "config.json".</summary>
    public void UpdateConfig()
    {
        LoadingStateData? record = Record();
        if (record == null || version == null)
        {
            return;
        }

        IGameManager manager = record.GetGameManager();
        ConfigFile configFile = manager.ConfigFile ??= new ConfigFile();
        configFile.AppVersion = version.version;
        configFile.SchemaVersion = ConfigFile.GetJsonVersionString(version.schema);
        configFile.ClientSchemaVersion = ConfigFile.GetJsonVersionString(version.client_schema);
        configFile.MoldVersion = ConfigFile.GetJsonVersionString(version.molds);
        configFile.ClientMoldVersion = ConfigFile.GetJsonVersionString(version.client_molds);
        configFile.LanguageVersion = ConfigFile.GetJsonVersionString(version.language);
        configFile.ClientLanguageVersion = ConfigFile.GetJsonVersionString(version.client_language);
        string? path = manager.GetGameInformationProvider()?.GetDataStorePath(ConfigFile.ConfigFileName);
        if (path != null)
        {
            ConfigFile.Save(configFile, path);
        }
    }

    private void Md5Completed(object? sender, EventArgs e) => WorkItems.Queue(PrepareDownloads);

    private void DownloadsCompleted(object? sender, EventArgs e) => WorkItems.Queue(() => ExtractDownloads(sender));

    private void Md5DownloadsFailed(object? sender, HttpDownloadFailureEventArgs e)
    {
        if (md5DownloadsFailed)
        {
            return;
        }

        md5DownloadsFailed = true;
        HandleDownloadFailure(e);
    }

    private void UpdateDownloadsFailed(object? sender, HttpDownloadFailureEventArgs e)
    {
        if (updateDownloadsFailed)
        {
            return;
        }

        updateDownloadsFailed = true;
        HandleDownloadFailure(e);
    }

    private void HandleDownloadFailure(HttpDownloadFailureEventArgs e)
    {
        DiscardStaged();
        if (!TryRead(out _, out IGameManager? manager))
        {
            return;
        }

        Error error = e.failure == HttpDownloadFailure.SaveFailed ? e.GetSaveFailureAsError() : Error.None;
        if (error != Error.None)
        {
            manager.GetNetworkHandler().ThrowDesync(error, false, null, null);
            return;
        }

        Abort();
    }

    private void CompleteOnMainThread()
    {
        if (Record() != null)
        {
            UpdateConfig();
            Complete();
        }
    }

    private void CompleteNoUpdateOnMainThread()
    {
        if (Record() != null)
        {
            Complete();
        }
    }

    private void AbortOnMainThread(string? message)
    {
        if (Record() == null)
        {
            return;
        }

        if (message != null)
        {
            FrameworkLogger.Error(message);
        }

        Abort();
    }

    private void DesyncOnMainThread(FileSaveResult result)
    {
        LoadingStateData? record = Record();
        if (record == null)
        {
            Abort();
            return;
        }

        IGameManager manager = record.GetGameManager();
        if (manager.IsDisposed() || GameClient.IsShuttingDown())
        {
            return;
        }

        Error error = result switch
        {
            FileSaveResult.Failed => Error.ClientIOGenericFailure,
            FileSaveResult.MissingPermission => Error.ClientIOPermissionFailure,
            FileSaveResult.NoDiskSpace => Error.ClientIODiskSpaceFailure,
            _ => Error.None,
        };
        if (error == Error.None)
        {
            Abort();
            return;
        }

        manager.GetNetworkHandler().ThrowDesync(error, false, null, null);
    }

    private LoadingStateData? Record()
    {
        lock (stateLock)
        {
            return state;
        }
    }

    private bool TryRead(out ServerConfig? config, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IGameManager? manager)
    {
        lock (stateLock)
        {
            config = GetServerConfig(state);
            manager = state?.GetGameManager();
        }

        return manager != null && !manager.IsDisposed();
    }
}
