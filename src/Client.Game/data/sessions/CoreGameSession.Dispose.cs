using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Sessions;

public abstract partial class CoreGameSession
{
    /// <summary>
    /// What must not outlive the restart: the world maps' subscribers go, and the objects that run on their
    /// own (timers, the chain, the player's controller, chat) stop now. The session stays undisposed; the
    /// next session's start disposes it fully, and each object here accepts that second disposal.
    /// </summary>
    public void PreDispose()
    {
        gameManager.GetInstanceManager()?.Reset();
        resourceProducer?.Dispose();
        UnsubscribeSceneChanged();
        loadingManager?.Dispose();
        watcherManager.Dispose();
        playerController?.Dispose();
        networkEventHandler.Dispose();
        networkEventsPacketHandler.Dispose();
        chatManager?.Dispose();
        globalEvents?.Clear();
        gameManager.GetNetworkStatistics().Detach();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Disposes the session's objects in a fixed order; the disposed flag is set last.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }

        if (disposing)
        {
            resourceProducer?.Dispose();
            TimerManager.SetTimerManager(null);
            UnsubscribeSceneChanged();
            allianceSystemCache.ClearCache();
            playerCache.ClearCache();
            topListCache.ClearCache();
            friendsTopListCache.ClearCache();
            loadingManager?.Dispose();
            watcherManager.Dispose();
            networkEventHandler.Dispose();
            networkEventsPacketHandler.Dispose();
            netProcessor.Destroy(networkEventHandler);
            playerController?.Dispose();
            (player as IDisposable)?.Dispose();
            realmController.Dispose();
            chatManager?.Dispose();
            globalEvents?.Clear();
            SceneInitDelegate = null;
            SceneInitEvent = null;
            ServerConfigLoaded = null;
            TakeWaiting(sceneInit: false);
            TakeWaiting(sceneInit: true);
            sessionCounters.Clear();
            gameManager.GetInstanceManager()?.ObjectiveCache?.ResetIndex();
            OnDispose();
        }

        disposed = true;
    }

    private void UnsubscribeSceneChanged()
    {
        if (sceneChangedSubscribed)
        {
            gameManager.GetSceneManager().SceneStartEvent -= SceneChanged;
            sceneChangedSubscribed = false;
        }
    }
}
