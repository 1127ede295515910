using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>Asks the server now and then for the territory seasons of one realm and keeps the realm's list of them.</summary>
public class RealmFieldUpdater : ILoadFieldRequester
{
    public const string TerritorySeasonsField = "territory_seasons";

    private readonly float requestRateSeconds;
    private readonly long realmUid;
    private readonly string[] fieldsToRequest = [TerritorySeasonsField];
    private Routine? routine;
    private bool ticking;

    public RealmFieldUpdater(float requestRateSeconds, long realmUid)
    {
        this.requestRateSeconds = requestRateSeconds;
        this.realmUid = realmUid;
    }

    public long RealmUid => realmUid;

    public bool IsTicking => ticking;

    /// <summary>Starts the period again: the first request goes out one full period from now.</summary>
    public void Attach()
    {
        routine = Cadencer.Stop(routine);
        ticking = true;

        // Routines run on the engine's frame loop; without one (tools, tests of the model) there is no period.
        if (EngineLoop.Current != null)
        {
            routine = Cadencer.Start(Tick());
        }
    }

    public void Detach()
    {
        ticking = false;
        routine = Cadencer.Stop(routine);
    }

    public IEnumerable<string> GetFieldNames() => fieldsToRequest;

    public void OnExecute()
    {
    }

    public void OnFailed(NetCommandRequest request) => LogUtils.LogError("Failed to request Realm fields");

    /// <summary>Replaces the realm's territory seasons with the answer's, in order; a reply without them changes nothing.</summary>
    public void OnRequestReceived(LoadRequestReceivedResult result)
    {
        var realm = Realms()?.GetRealmCache(result.targetUid, true)?.Realm;
        if (realm == null || result.resultData?[TerritorySeasonsField] is not { } seasons)
        {
            return;
        }

        MoldManager? molds = MoldManager.Get();
        if (molds == null)
        {
            return;
        }

        var parsed = seasons.ParseBaseObjectArray<ActivePeriodMold>(molds, false);
        var list = realm.GetTerritorySeasons();
        list.Clear();
        GameData.CopyArrayToList(parsed, list);
    }

    /// <summary>Hands this updater to the realm's request stacker when the player's realm is known.</summary>
    public void OnTick()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasRealm())
        {
            return;
        }

        Realms()?.GetRealmCache(realmUid, true)?.FieldRequestStacker.AddRequester(this);
    }

    private static RealmController? Realms() =>
        (GameClient.GetManager()?.GetGameSession() as CoreGameSession)?.GetRealmController();

    private IEnumerator Tick()
    {
        var wait = new WaitForSeconds(requestRateSeconds);
        while (ticking)
        {
            yield return wait;
            if (!ticking)
            {
                break;
            }

            OnTick();
        }

        routine = null;
    }
}
