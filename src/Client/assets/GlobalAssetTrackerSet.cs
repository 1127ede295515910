using Zorvikar.Client.Core;

namespace Zorvikar.Client.Assets;

/// <summary>The process-wide tracker set.</summary>
public static class GlobalAssetTrackerSet
{
    private static AssetTrackerSet? instance;

    /// <summary>The set, created first when asked and missing (never while the client shuts down); null otherwise.</summary>
    public static AssetTrackerSet? Get(bool create)
    {
        if (instance == null && create && !GameClient.IsShuttingDown())
        {
            instance = new AssetTrackerSet(null, isGlobal: true);
        }

        return instance;
    }

    internal static void Reset() => instance = null;
}
