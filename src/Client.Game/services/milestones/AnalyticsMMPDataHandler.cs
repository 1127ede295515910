using System.Buffers;
using System.Text.Json;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>
/// Loads and saves the milestones' file. The disk is touched only on pool threads; the state is written to
/// text on the main thread, so the game may go on changing counters while the text goes to disk, and both
/// completions come back through the main-thread queue.
/// </summary>
public sealed class AnalyticsMMPDataHandler
{
    public const string fileName = "mmp_tracking.json";

    private readonly string fullFilePath;
    private readonly AnalyticsMMPData data = new();
    private readonly Action<Action> runOnPool;
    private AnalyticsMMPDataState state = AnalyticsMMPDataState.Unloaded;

    public AnalyticsMMPDataHandler(string folder)
        : this(folder, RunOnPool)
    {
    }

    /// <summary>For a caller that runs the disk work itself, as a test does, in place of the thread pool.</summary>
    internal AnalyticsMMPDataHandler(string folder, Action<Action> runOnPool)
    {
        fullFilePath = Path.Combine(folder, fileName);
        this.runOnPool = runOnPool;
        Load(false);
    }

    public event Action<AnalyticsMMPData>? OnDataLoaded;

    public string FullFilePath => fullFilePath;

    public bool IsReady() => state is AnalyticsMMPDataState.Ready or AnalyticsMMPDataState.Saving;

    public AnalyticsMMPDataState GetState() => state;

    public AnalyticsMMPData GetData() => data;

    public void Load(bool force)
    {
        if (state != AnalyticsMMPDataState.Unloaded && !force)
        {
            LogUtils.LogWarning("MMP: Not loading as data is unloaded");
            return;
        }

        if (state == AnalyticsMMPDataState.Loading)
        {
            LogUtils.LogWarning("MMP: Already loading");
            return;
        }

        if (!File.Exists(fullFilePath))
        {
            state = AnalyticsMMPDataState.Ready;
            return;
        }

        state = AnalyticsMMPDataState.Loading;
        runOnPool(LoadFromDisk);
    }

    public void Save()
    {
        if (state != AnalyticsMMPDataState.Ready || !data.IsDirty())
        {
            return;
        }

        state = AnalyticsMMPDataState.Saving;
        byte[] bytes;
        try
        {
            var buffer = new ArrayBufferWriter<byte>(256);
            using (var writer = new Utf8JsonWriter(buffer))
            {
                data.Write(writer);
            }

            bytes = buffer.WrittenSpan.ToArray();
            data.ClearDirtyFlag();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
            state = AnalyticsMMPDataState.Ready;
            return;
        }

        WriteOnPool(bytes);
    }

    // Apart from Save, whose frequent early return would otherwise make the closure for nothing.
    private void WriteOnPool(byte[] bytes) => runOnPool(() => WriteToDisk(bytes));

    private void LoadFromDisk()
    {
        try
        {
            var tree = JsonUtils.ConvertToJsonData(FileUtils.ReadTextFile(fullFilePath));
            if (!AnalyticsMMPDataConverter.ConvertMMPAnalytics(data, tree) && tree is not null)
            {
                data.Read(tree);
            }
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }

        MessageQueue.InvokeAction(() =>
        {
            state = AnalyticsMMPDataState.Ready;
            OnDataLoaded?.Invoke(data);
        });
    }

    private void WriteToDisk(byte[] bytes)
    {
        bool written = false;
        try
        {
            written = FileUtils.Save(bytes, fullFilePath) == FileSaveResult.Success;
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }

        MessageQueue.InvokeAction(() => OnSaved(written));
    }

    /// <summary>The end of a save, on the main thread.</summary>
    internal void OnSaved(bool written)
    {
        // A state that never reached the disk is still unsaved: the next save writes it, change or not.
        if (!written)
        {
            data.SetDirtyFlag();
        }

        state = AnalyticsMMPDataState.Ready;
    }

    private static void RunOnPool(Action work) => WorkItems.TryQueue(work);
}
