/*
 * Forwards static calls to the EngineApplication of the current engine, which is looked up anew on
 * each access. It keeps no state of its own, so the same member can answer differently under
 * another engine.
 */
namespace Zorvikar.Engine.Runtime;

/// <summary>The application of the engine running in the calling context (see <see cref="EngineApplication"/>).</summary>
public static class Application
{
    private static EngineApplication Current => EngineLoop.RequireCurrent().Application;

    public static IReadOnlyList<string> Arguments => Current.Arguments;

    public static string PersistentDataPath => Current.PersistentDataPath;

    public static string AssetsPath => Current.AssetsPath;

    public static string DeviceModel => Current.DeviceModel;

    public static int SystemMemorySizeMb => Current.SystemMemorySizeMb;

    public static float BatteryLevel => Current.BatteryLevel;

    public static bool IsFocused => Current.IsFocused;

    public static string DeviceName => Current.DeviceName;

    public static int GraphicsMemorySizeMb => Current.GraphicsMemorySizeMb;

    /// <summary>Raised on a worker thread when free memory runs low (see <see cref="EngineApplication.LowMemory"/>).</summary>
    public static event Action? LowMemory
    {
        // Subscribes to the engine current at this moment; removal must happen under the same
        // engine, or the handler stays attached to the first one.
        add => Current.LowMemory += value;
        remove => Current.LowMemory -= value;
    }

    public static int UnloadUnusedAssets() => Current.UnloadUnusedAssets();

    public static bool IsHeadless => Current.IsHeadless;

    /// <summary>
    /// Compares whole arguments, case included: "-log" does not match "-log=1" or "-LOG".
    /// </summary>
    public static bool HasArgument(string argument) => Current.HasArgument(argument);

    public static void Quit() => Current.Quit();

    public static void OpenUrl(string address) => Current.OpenUrl(address);
}
