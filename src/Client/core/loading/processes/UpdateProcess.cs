using Zorvikar.Client.Framework.Compression;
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
public class UpdateProcess : AbstractLoadingProcess
{
    private readonly object stateLock = new();
    private readonly Dictionary<string, (byte[] Bytes, UpdateFileRequest Request)> companions = new(StringComparer.Ordinal);

    // Companion path → the fetched companion that waits for its file to be installed.
    private readonly Dictionary<string, byte[]> pendingCompanions = new(StringComparer.Ordinal);

    // Staged download → the held file it replaces once checked.
    private readonly Dictionary<string, string> staged = new(StringComparer.Ordinal);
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

    /// <summary>The folder, beside a held data file, that its download is staged in: no served name starts with a dot.</summary>
    public static string GetStagingPath(string target) =>
        Path.Combine(Path.GetDirectoryName(target) ?? ".", StagingFolderName, Path.GetFileName(target));

    public const string StagingFolderName = ".download";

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
            if (request.optional)
            {
                download.SetOptional();
            }

            if (keepInMemory)
            {
                download.DownloadCompleted += (_, e) => KeepCompanion(path, request, e);
            }

            downloads[i] = download;
        }

        return new HttpDownloadSet(downloads);
    }

    /// <summary>
    /// [pool] Sorts the companions whose text differs from the one held. One whose held file already matches it is
    /// written now; the others wait in memory for their files, which join <paramref name="downloads"/> when they are
    /// not there yet. The first failed write ends the writes.
    /// </summary>
    public FileSaveResult StoreCompanions(List<UpdateFileRequest> downloads)
    {
        KeyValuePair<string, (byte[] Bytes, UpdateFileRequest Request)>[] fetched;
        lock (stateLock)
        {
            fetched = [.. companions];
            companions.Clear();
        }

        foreach ((string path, (byte[] bytes, UpdateFileRequest request)) in fetched)
        {
            if (ReadHeld(path) is { } held && held.AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            string dataPath = path[..^LoadingUtils.Md5Extension.Length];
            string dataName = Path.GetFileName(dataPath);
            bool downloading = downloads.Exists(file => string.Equals(LoadingUtils.GetSafeFileName(file.uri), dataName, StringComparison.Ordinal));
            if (!downloading && Matches(ReadHeld(dataPath), bytes))
            {
                FileSaveResult result = FileUtils.Save(bytes, path);
                if (result != FileSaveResult.Success)
                {
                    return result;
                }

                continue;
            }

            if (!downloading && FileUtils.GetSafeUri(request.uri.AbsoluteUri[..^LoadingUtils.Md5Extension.Length]) is { } data)
            {
                downloads.Add(new UpdateFileRequest(data, request.optional));
            }

            lock (stateLock)
            {
                pendingCompanions[path] = bytes;
            }
        }

        return FileSaveResult.Success;
    }

    /// <summary>
    /// [pool] Each staged download in turn must match its companion and decompress; only then is each moved,
    /// unpacked copy first, over the file it replaces. The first failure discards every staged file.
    /// </summary>
    public void ExtractDownloads(object? downloadSet)
    {
        if (downloadSet is not HttpDownloadSet set)
        {
            DiscardStaged();
            MessageQueue.InvokeAction(() => AbortOnMainThread(null));
            return;
        }

        var checkedFiles = new List<(string Staged, string Target)>();
        foreach (string path in set.DownloadedFiles)
        {
            string target = TargetOf(path);
            if (!ValidateMd5(path, target))
            {
                DiscardStaged();
                MessageQueue.InvokeAction(() => AbortOnMainThread("MD5 does not match for path: " + target));
                return;
            }

            FileSaveResult result = CompressionUtils.DecompressFile(path);
            if (result != FileSaveResult.Success)
            {
                DiscardStaged();
                MessageQueue.InvokeAction(() => DesyncOnMainThread(result));
                return;
            }

            checkedFiles.Add((path, target));
        }

        foreach ((string path, string target) in checkedFiles)
        {
            FileSaveResult moved = Install(path, target);
            if (moved == FileSaveResult.Success)
            {
                moved = StorePendingCompanion(target);
            }

            if (moved != FileSaveResult.Success)
            {
                DiscardStaged();
                MessageQueue.InvokeAction(() => DesyncOnMainThread(moved));
                return;
            }
        }

        DiscardStaged();
        MessageQueue.InvokeAction(CompleteOnMainThread);
    }

    /// <summary>A freshly downloaded file needs its companion, and the companion's first line must be the file's MD5.</summary>
    public bool ValidateMd5(string path) => ValidateMd5(path, path);

    /// <summary>The staged file <paramref name="path"/> checked against the companion of the file it replaces.</summary>
    public bool ValidateMd5(string path, string target)
    {
        if (!TryRead(out ServerConfig? config, out _))
        {
            return false;
        }

        if (!LoadingUtils.ValidateMd5Flag(config))
        {
            return true;
        }

        string companion = target + LoadingUtils.Md5Extension;
        try
        {
            byte[]? fetched;
            lock (stateLock)
            {
                fetched = pendingCompanions.GetValueOrDefault(companion);
            }

            if (fetched == null && !File.Exists(companion))
            {
                return false;
            }

            string? expected = fetched != null ? FirstLine(fetched) : LoadingUtils.ReadFirstLine(companion);
            return expected != null && string.Equals(expected, CryptoUtils.GetMd5Hash(File.ReadAllBytes(path)), StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Error("Cannot read " + path + ": " + exception.Message);
            return false;
        }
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

    private void KeepCompanion(string path, UpdateFileRequest request, HttpEventArgs? e)
    {
        if (e?.response.Data is { } data)
        {
            lock (stateLock)
            {
                companions[path] = (data, request);
            }
        }
    }

    /// <summary>Writes the companion that waited for <paramref name="target"/>, now that the file is in place; a whole-file write, as every save.</summary>
    private FileSaveResult StorePendingCompanion(string target)
    {
        string path = target + LoadingUtils.Md5Extension;
        byte[]? bytes;
        lock (stateLock)
        {
            if (!pendingCompanions.Remove(path, out bytes))
            {
                return FileSaveResult.Success;
            }
        }

        return FileUtils.Save(bytes, path);
    }

    private static byte[]? ReadHeld(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the held file's MD5 is the companion's first line.</summary>
    private static bool Matches(byte[]? held, byte[] companion) =>
        held != null && FirstLine(companion) is { } expected && string.Equals(expected, CryptoUtils.GetMd5Hash(held), StringComparison.OrdinalIgnoreCase);

    /// <summary>The companion's first line, trimmed; null for an empty one, as <see cref="LoadingUtils.ReadFirstLine"/> reads it from disk.</summary>
    private static string? FirstLine(byte[] companion)
    {
        using var reader = new StreamReader(new MemoryStream(companion));
        string? line = reader.ReadLine()?.Trim();
        return string.IsNullOrEmpty(line) ? null : line;
    }

    /// <summary>The staging path of a download that will replace <paramref name="target"/>; null when the folder cannot be made.</summary>
    private string? Stage(string target)
    {
        string path = GetStagingPath(target);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Error("Cannot create " + Path.GetDirectoryName(path) + ": " + exception.Message);
            return null;
        }

        lock (stateLock)
        {
            staged[path] = target;
        }

        return path;
    }

    private string TargetOf(string stagedPath)
    {
        lock (stateLock)
        {
            return staged.TryGetValue(stagedPath, out string? target) ? target : stagedPath;
        }
    }

    /// <summary>Moves the staged download and its unpacked copy over the held ones, the unpacked copy first.</summary>
    private static FileSaveResult Install(string stagedPath, string target)
    {
        string unpacked = LoadingUtils.GetDecompressedFileName(stagedPath);
        try
        {
            File.Move(unpacked, LoadingUtils.GetDecompressedFileName(target), true);
            File.Move(stagedPath, target, true);
            return FileSaveResult.Success;
        }
        catch (IOException exception)
        {
            FrameworkLogger.Error("Cannot install " + target + ": " + exception.Message);
            return FileUtils.IsExceptionDiskFull(exception) ? FileSaveResult.NoDiskSpace : FileSaveResult.Failed;
        }
        catch (UnauthorizedAccessException exception)
        {
            FrameworkLogger.Error("Cannot install " + target + ": " + exception.Message);
            return FileSaveResult.MissingPermission;
        }
    }

    /// <summary>Removes whatever is left of staged downloads and their unpacked copies.</summary>
    private void DiscardStaged()
    {
        string[] paths;
        lock (stateLock)
        {
            paths = [.. staged.Keys];
            staged.Clear();
            pendingCompanions.Clear();
        }

        foreach (string path in paths)
        {
            foreach (string leftover in new[] { path, LoadingUtils.GetDecompressedFileName(path) })
            {
                try
                {
                    File.Delete(leftover);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    FrameworkLogger.Warning("Cannot remove " + leftover + ": " + exception.Message);
                }
            }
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
