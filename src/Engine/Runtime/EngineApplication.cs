using System.Runtime.InteropServices;

namespace Zorvikar.Engine.Runtime;

/// <summary>The application as one engine sees it: arguments, persistent data folder, device figures, focus, pause and quit.</summary>
public sealed partial class EngineApplication
{
    private readonly EngineLoop engine;

    internal EngineApplication(EngineLoop engine, EngineSettings settings)
    {
        this.engine = engine;
        watchesMemory = settings.WatchesMemory;
        ProductName = settings.ProductName;
        Arguments = settings.Arguments;
        PersistentDataPath = Path.GetFullPath(settings.DataDirectory ?? DefaultDataDirectory(settings.ProductName));
        DataFolderAvailable = EnsureFolder(PersistentDataPath);
        AssetsPath = Path.GetFullPath(settings.AssetsDirectory ?? FindAssets());
    }

    /// <summary>The folder of the shipped assets.</summary>
    public string AssetsPath { get; }

    public string ProductName { get; }

    /// <summary>The program's command-line arguments.</summary>
    public IReadOnlyList<string> Arguments { get; }

    /// <summary>The folder for preferences, downloaded files and configuration; it survives restarts.</summary>
    public string PersistentDataPath { get; }

    /// <summary>False when the data folder could not be created; preferences then live in memory only.</summary>
    public bool DataFolderAvailable { get; }

    /// <summary>A description of the machine: operating system and processor architecture.</summary>
    public string DeviceModel { get; } = $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>Memory the process may use, in megabytes.</summary>
    public int SystemMemorySizeMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Memory the process holds now, in bytes.</summary>
    public long UsedMemoryBytes => Environment.WorkingSet;

    public int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The battery's charge from 0 to 1; -1 when the device gives no reading, as a desktop does.</summary>
    public float BatteryLevel { get; set; } = -1f;

    public bool IsFocused => engine.IsFocused;

    public bool IsPaused => engine.IsPaused;

    /// <summary>True when the program runs without a window.</summary>
    public bool IsHeadless => engine.Backend.IsHeadless;

    /// <summary>True when <paramref name="argument"/> is one of the command-line arguments, exactly.</summary>
    public bool HasArgument(string argument) => Arguments.Contains(argument);

    /// <summary>Ends the program after the current frame.</summary>
    public void Quit() => engine.Quit();

    /// <summary>Hands the address to the backend's browser; nothing on a backend without one. The address is not checked here.</summary>
    public void OpenUrl(string address) => (engine.Backend as Devices.IUrlOpener)?.OpenUrl(address);

    // The program's output holds a copy of the assets; test projects do not, and find the repository's folder above them.
    private static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    private static string DefaultDataDirectory(string productName)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
        {
            home = Path.Combine(Path.GetTempPath(), "data");
        }

        return Path.Combine(home, productName);
    }

    private static bool EnsureFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            EngineConsole.LogError($"The data folder \"{path}\" cannot be created ({e.Message}); nothing will be saved.");
            return false;
        }
    }
}
