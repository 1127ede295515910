/*
 * Reacts to the application going to the background and coming back. OnApplicationPause first sets
 * the packet handler's pause state, then runs OnPause, or OnResume if a game session exists, and
 * last tells the advert mediation when adverts are supported. OnPause stores lastPauseTime, and
 * OnResume measures the absence from it to choose between a forced reconnect and carrying on. The
 * purchase and advert flags exempt a pause from both the packet stop and the timeout.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Features;

public partial class EngineLoader
{
    /// <summary>
    /// The packet handler is paused with the application, except while a store purchase or an advert has
    /// taken the screen: those pauses are the game's own, and the replies they wait for must get through.
    /// </summary>
    public void HandlePauseExceptions(bool pauseStatus)
    {
        IGameManager? manager = GameClient.GetManager();
        if (manager?.GetGameSession() == null)
        {
            return;
        }

        // On resume pauseStatus is false, so the handler is released whatever the flags say. A
        // pause with a rewarded video showing gives true && !true, so packets keep flowing.
        bool paused = pauseStatus && !IsPurchaseOrAdvertShowing();
        manager.GetNetworkHandler().GetTcpHandler().PacketHandler.SetPaused(paused);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (disposed)
        {
            return;
        }

        HandlePauseExceptions(paused);
        IGameManager? manager = GameClient.GetManager();
        if (paused)
        {
            OnPause(manager);
        }
        else if (manager?.GetGameSession() is { } session)
        {
            OnResume(manager, session);
        }

        AdManager ads = AdManager.Instance;
        if (ads.IsSupported())
        {
            ads.Mediation.OnApplicationPause(paused);
        }
    }

    /// <summary>Whether the TCP connection is up.</summary>
    protected virtual bool IsConnectionUp(NetworkHandler network) => network.GetTcpHandler().IsConnected();

    /// <summary>The connection state of the TCP connection.</summary>
    protected virtual TcpConnectionState GetConnectionState(NetworkHandler network) =>
        network.GetConnectionStateHandler().GetConnectionState();

    private static bool IsPurchaseOrAdvertShowing()
    {
        AdManager ads = AdManager.Instance;
        return PurchasingManager.Instance.IsPurchaseInProgress || ads.IsShowingRewardedVideo || ads.IsShowingOfferWall;
    }

    private void OnPause(IGameManager? manager)
    {
        // Stored before the null check, so the time is recorded even when there is no manager.
        lastPauseTime = Clock.GetUtcNow().UtcDateTime;
        MessageQueue.Get().SetQueueLengthWarning(true);
        if (manager == null)
        {
            return;
        }

        NetworkHandler network = manager.GetNetworkHandler();
        network.GetCommandHandler().DisablePoll();
        // The server is told of the pause only over a connection that is up and Ready; otherwise
        // no packet is queued.
        if (IsConnectionUp(network) && GetConnectionState(network) == TcpConnectionState.Ready)
        {
            QueueTextPacket(network, "pause");
        }
    }

    private void OnResume(IGameManager manager, IGameSession session)
    {
        NetworkHandler network = manager.GetNetworkHandler();
        network.GetCommandHandler().EnablePoll();
        TimeSpan paused = Clock.GetUtcNow().UtcDateTime - lastPauseTime;
        bool inGameScene = manager.GetSceneManager().GetScene()?.GetState() == SceneState.Game;
        // The limit is inclusive: with pauseTimeOutSeconds at 120, an absence of 120 seconds in
        // the game scene times out, while 119 seconds, another scene or an open purchase takes the
        // else branch.
        if (paused >= TimeSpan.FromSeconds(pauseTimeOutSeconds) && inGameScene && !IsPurchaseOrAdvertShowing())
        {
            network.ThrowDesync(Error.ClientSessionTimeout, true, null, null);
        }
        else
        {
            TimerManager.Instance()?.OnTick();
            if (session.GetPlayer() != null)
            {
                // Even a short pause ends in the timeout error if the connection dropped
                // meanwhile, but only once the session has a player. A connection that is up but
                // not Ready gets neither the error nor the packet.
                if (!IsConnectionUp(network))
                {
                    network.ThrowDesync(Error.ClientSessionTimeout, true, null, null);
                }
                else if (GetConnectionState(network) == TcpConnectionState.Ready)
                {
                    QueueTextPacket(network, "unpause");
                }
            }
        }

        // Must stay last, because the timeout test above reads the advert flags; clearing them
        // earlier would make a long advert count as an ordinary absence.
        AdManager.Instance.ClearShowingFlags();
    }
}
