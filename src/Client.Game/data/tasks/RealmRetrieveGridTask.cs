using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Asks for one grid of a realm ("/realm/grid") and reads the reply on a pool thread. Whatever happens the
/// grid queue hears once: the grid and then its territory, or an empty answer when the request was refused,
/// the reply did not read or the pool would not take the work.
/// </summary>
public class RealmRetrieveGridTask : BaseTask
{
    public const string Verb = "grid";

    /// <summary>The key of a player's uid in the grid's player list.</summary>
    public static readonly string UidVariable = "uid";

    private readonly long realmUid;
    private readonly int x;
    private readonly int y;
    private readonly long requestTime;
    private readonly int realmGridDimension;

    public RealmRetrieveGridTask(Realm? realm, long realmUid, int x, int y)
    {
        this.realmUid = realmUid;
        this.x = x;
        this.y = y;
        realmGridDimension = realm.GetRealmGridDimension();
        requestTime = TimerManager.GetServerTimeSeconds();
    }

    /// <summary>Raised on the main thread with the <see cref="RealmGridData"/> as sender, or with none when there is no grid.</summary>
    public event EventHandler? GridResponseEvent;

    /// <summary>Raised after the grid with the <see cref="TerritoryChunk"/> as sender, or none when the reply had no territory.</summary>
    public event EventHandler? TerritoryResponseEvent;

    public override bool Validate() =>
        Player.GetCurrentPlayer() != null && realmUid > 0 && x >= 0 && x < realmGridDimension && y >= 0 && y < realmGridDimension;

    public void ClearTaskEvents()
    {
        GridResponseEvent = null;
        TerritoryResponseEvent = null;
    }

    protected override bool OnExecute()
    {
        // The first visit of a realm is counted once.
        if (Player.GetCurrentPlayer() is { } player && player.GetCounterQuantity(SharedCounterDefines.VisitRealmCounterKey) < 1)
        {
            player.AdjustCounter(SharedCounterDefines.VisitRealmCounterKey, 1);
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        parameters.AddParam("grid_x", x);
        parameters.AddParam("grid_y", y);
        return new NetCommand(CommandInterface.Realm + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        var reader = RealmGridReader.ForCurrentPlayer(realmUid, x, y, requestTime);
        if (!RealmGridReader.TryQueue(request, queued => Parse(reader, queued)))
        {
            FrameworkLogger.Error("The grid reply could not be handed to the pool");
            AnswerEmpty();
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request) => AnswerEmpty();

    private void Parse(RealmGridReader reader, NetCommandRequest request)
    {
        RealmGridData grid;
        try
        {
            grid = reader.ReadGrid(request);
        }
        catch (Exception exception)
        {
            // The grid queue waits for an answer to every request: one that did not read is answered empty.
            FrameworkLogger.Exception(exception);
            AnswerEmpty();
            return;
        }

        MessageQueue.Invoke(GridResponseEvent, grid);
        MessageQueue.Invoke(TerritoryResponseEvent, grid.territory);
        ClearTaskEvents();
    }

    private void AnswerEmpty()
    {
        MessageQueue.Invoke(GridResponseEvent, null);
        ClearTaskEvents();
    }
}
