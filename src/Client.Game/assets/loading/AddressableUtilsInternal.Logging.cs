using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    public static void Log(string message) => LogUtils.Log(message);

    /// <summary>Debug lines go to the engine console only while the game's logging is not there; the client always has it, so they go nowhere.</summary>
    public static void LogDebug(string message)
    {
    }

    public static void LogWarning(string message) => LogUtils.LogWarning(message);

    public static void LogError(string message) => LogUtils.LogError(message);

    /// <summary>The keys as the listing text "keys:" with a "[key=…]" line each.</summary>
    public static string GetKeysLog(IEnumerable<string> keys) => AddressableUtils.GetListText("keys:", keys, "key");

    public static string GetLabelsString(IEnumerable<string> labelSet) => string.Join(", ", labelSet);

    public static void LogLocations(IEnumerable<AssetLocation> locations) =>
        Log("locations" + string.Concat(locations.Select(l => $"\n[PrimaryKey={l.PrimaryKey}, Data={string.Join(",", l.Labels.Order(StringComparer.Ordinal))}, InternalId={l.InternalId}, Type={l.Type}]")));

    /// <summary>Releases a handle that is still valid; nothing otherwise.</summary>
    public static void SafeRelease(IAssetLoadHandle? handle)
    {
        if (handle is { IsValid: true })
        {
            handle.Release();
        }
    }
}
