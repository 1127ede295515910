using System.Runtime.CompilerServices;
using Zorvikar.Client.Core;

namespace Zorvikar.Client.Assets;

public sealed partial class AssetBundleManager
{
    // Callbacks waiting for a manager, kept per game manager: a callback asked for in one client is answered by that
    // client's manager only, and goes with its game manager when that client ends.
    private static readonly ConditionalWeakTable<IGameManager, StrongBox<AssetBundleManagerInit?>> OnAssetBundleManagerInitEvent = new();

    /// <summary>
    /// Calls back with the manager once it is registered: at once when it already is, else when it registers. A
    /// callback asked for again before that is queued once.
    /// </summary>
    public static void OnAssetBundleManagerInit(AssetBundleManagerInit callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        GameClient.OnManagerInit(gameManager =>
        {
            if (gameManager.GetAssetBundleManager() is { } manager)
            {
                callback(manager);
                return;
            }

            StrongBox<AssetBundleManagerInit?> waiting = OnAssetBundleManagerInitEvent.GetOrCreateValue(gameManager);
            waiting.Value -= callback;
            waiting.Value += callback;
        });
    }

    /// <summary>Registers the manager with the game manager, then answers every callback that waited for it.</summary>
    private void Register(IGameManager gameManager)
    {
        Init();
        gameManager.SetAssetBundleManager(this);
        if (OnAssetBundleManagerInitEvent.TryGetValue(gameManager, out StrongBox<AssetBundleManagerInit?>? waiting))
        {
            AssetBundleManagerInit? callbacks = waiting.Value;
            waiting.Value = null;
            callbacks?.Invoke(this);
        }
    }
}
