using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Asks for what stands around one cell of a realm ("/realm/position"): the grid holding the cell, with every
/// player in it, the current one too. Read on a pool thread like the grid; there is no territory.
/// </summary>
public class RealmRetrievePositionTask : BaseTask
{
    public const string Verb = "position";

    private readonly long realmUid;
    private readonly int x;
    private readonly int y;
    private readonly long requestTime;
    private readonly int realmGridDimension;

    public RealmRetrievePositionTask(Realm? realm, long realmUid, int x, int y)
    {
        this.realmUid = realmUid;
        this.x = x;
        this.y = y;
        realmGridDimension = realm.GetRealmGridDimension();
        requestTime = TimerManager.GetServerTimeSeconds();
    }

    /// <summary>Raised on the main thread with the <see cref="RealmGridData"/> as sender, or with none after a refusal or a reply that did not read.</summary>
    public event EventHandler? GridResponseEvent;

    public override bool Validate()
    {
        int cells = realmGridDimension * SharedRealmDefines.GridSize;
        return Player.GetCurrentPlayer() != null && realmUid > 0 && x >= 0 && x < cells && y >= 0 && y < cells;
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        return new NetCommand(CommandInterface.Realm + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        var grid = SharedRealmDefines.GetGrid(x, y);
        var reader = RealmGridReader.ForCurrentPlayer(realmUid, grid.x, grid.y, requestTime);
        if (!RealmGridReader.TryQueue(request, queued => Parse(reader, queued)))
        {
            Answer(null);
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request) => Answer(null);

    private void Parse(RealmGridReader reader, NetCommandRequest request)
    {
        try
        {
            Answer(reader.ReadPosition(request));
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            Answer(null);
        }
    }

    private void Answer(RealmGridData? grid)
    {
        MessageQueue.Invoke(GridResponseEvent, grid);
        GridResponseEvent = null;
    }
}
