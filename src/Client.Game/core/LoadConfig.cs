using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Threading;

namespace Zorvikar.Client.Core;

/// <summary>Reads "config.json" on a worker thread and reports the result on the main thread.</summary>
public class LoadConfig : IThreadedTask
{
    private readonly string path;
    private readonly CancelToken cancelToken = new();

    public LoadConfig(string path)
    {
        this.path = path;
    }

    public Action<IThreadedTask>? TaskStarted { get; set; }

    public Action<IThreadedTask>? TaskFinished { get; set; }

    /// <summary>Raised on the main thread; the file is null when it could not be read.</summary>
    public event EventHandler<ConfigEventArgs>? ConfigLoaded;

    /// <summary>The thread-pool form of <see cref="Run()"/>.</summary>
    public void Run(object? state) => Run();

    public void Run()
    {
        if (cancelToken.IsCancelRequest)
        {
            throw new OperationCanceledException("Loading the configuration was cancelled");
        }

        TaskStarted?.Invoke(this);
        ConfigFile? configFile = Read();
        TaskFinished?.Invoke(this);
        MessageQueue.InvokeGeneric(ref ConfigLoaded, this, new ConfigEventArgs(configFile));
    }

    public void Cancel() => cancelToken.Cancel();

    public bool ValidatePath() => File.Exists(path);

    private ConfigFile? Read()
    {
        if (!ValidatePath())
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        try
        {
            return ConfigFile.FromJson(bytes);
        }
        catch (InvalidDataException exception)
        {
            FrameworkLogger.Error("Cannot read " + path + ": " + exception.Message);
            return null;
        }
    }
}
