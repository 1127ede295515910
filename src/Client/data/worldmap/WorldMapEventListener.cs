/*
 * Pairs the server's realm push with the map's life: enabling watches the viewed realm and
 * attaches the event handler, disabling undoes both, each through the current game session.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Asks the server to push the viewed realm's changes while the world map shows it, and stops asking when it no longer does.</summary>
public partial class WorldMapEventListener : CoreWorldMapEventListener
{
    private readonly DefaultWorldMapController controller;

    public WorldMapEventListener(DefaultWorldMapController controller)
    {
        this.controller = controller;
    }

    public override void OnEnableWorld()
    {
        if (Session() is { } session)
        {
            session.GetWatcherManager().RealmWatcher.Watch(controller.View.GetViewingRealm(), true);
            session.GetNetworkEventHandler().RealmEvents += OnRealmEvent;
        }
    }

    public override void OnDisableWorld()
    {
        if (Session() is not { } session || session.GetPlayer() == null)
        {
            return;
        }

        if (!GameClient.IsDisposed())
        {
            var watcher = session.GetWatcherManager().RealmWatcher;
            // Read from the view now, not remembered from enabling, so a realm switch must disable
            // before the view's id changes: going from 5 to 7, this still yields 5.
            long realm = controller.View.GetViewingRealm();
            if (watcher.IsSubscribed(realm))
            {
                watcher.Unwatch(realm);
            }
        }

        // Outside the disposal check because the handler is attached apart from the watch; left
        // on, the next enable would make each event run it twice.
        session.GetNetworkEventHandler().RealmEvents -= OnRealmEvent;
    }

    private static CoreGameSession? Session() => GameManager.GetGameSessionHelper() as CoreGameSession;
}
