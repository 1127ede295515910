using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// An ordered list of grids of one realm to fetch. Once active it waits <see cref="InitialRequestDelayMs"/>,
/// so that quick camera moves replace it before anything is sent, then asks for its grids one at a time,
/// skipping every grid whose stored data is still fresh. Everything but the wait runs on the main thread:
/// the timer only posts the first step there, so no worker ever touches a realm cache.
/// </summary>
public sealed class RealmSectorRequest : IDisposable
{
    /// <summary>The wait between becoming active and asking for the first grid.</summary>
    public const int InitialRequestDelayMs = 300;

    private readonly IRealmController? controller;
    private readonly long realmUid;
    private readonly List<RealmVectorStruct>? grids;
    private readonly RealmMold? realmMold;
    private readonly TimeProvider clock;
    private bool disposed;
    private System.Threading.ITimer? timer;
    private int currentGrid;

    /// <param name="grids">The grids to ask for, in this order; the list is kept, not copied.</param>
    public RealmSectorRequest(IRealmController? controller, long realmUid, List<RealmVectorStruct>? grids)
    {
        this.controller = controller;
        this.realmUid = realmUid;
        this.grids = grids;
        clock = (controller as RealmController)?.Clock ?? TimeProvider.System;
        if (controller == null)
        {
            FrameworkLogger.Warning("Realm controller should not be null.");
            return;
        }

        string subtype = controller.GetRealmCache(realmUid, true).Realm?.Subtype ?? RealmMold.DefaultRealmMold;
        realmMold = MoldManager.Get()?.GetMold<RealmMold>(subtype);
    }

    /// <summary>The request stopped being the active one; the sender is the request.</summary>
    public event EventHandler? OnCancel;

    /// <summary>One grid command answered; the sender is the grid's data, or none when the command failed.</summary>
    public event EventHandler? OnGridResponse;

    public long GetRealmUid() => realmUid;

    public bool IsDisposed => disposed;

    /// <summary>Whether the request still waits out its start, on its clock, before it asks for its first grid.</summary>
    internal bool IsWaitingToStart => Volatile.Read(ref timer) is not null;

    /// <summary>
    /// Whether the request waits out its start on the machine's clock: the wait then ends after its time whatever the
    /// frames do meanwhile, and the first step is posted with no frame needed; a driven clock ends it only as it is moved.
    /// </summary>
    public bool IsWaitingToStartOnTheMachinesClock => clock == TimeProvider.System && IsWaitingToStart;

    public bool ContainsGrid(int x, int y) => !disposed && grids != null && grids.Contains(new RealmVectorStruct(x, y));

    /// <summary>Whether some grid of the list lies in the realm and has no fresh data in the realm's cache.</summary>
    public bool HasPendingRequests()
    {
        if (controller == null || grids == null)
        {
            return false;
        }

        int dimension = realmMold.GetRealmGridDimension();
        RealmCache cache = controller.GetRealmCache(realmUid, true);
        foreach (RealmVectorStruct grid in grids)
        {
            if (grid.x >= 0 && grid.x < dimension && grid.y >= 0 && grid.y < dimension && !IsFresh(cache.GetGridData(grid.x, grid.y)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops asking for grids: a grid already sent is still stored when it answers.</summary>
    public void Cancel()
    {
        currentGrid = int.MaxValue;
        if (!disposed)
        {
            MessageQueue.Invoke(OnCancel, this);
        }
    }

    /// <summary>Starts the wait; when it ends the first step is posted to the main thread.</summary>
    public void DelayedStart()
    {
        if (disposed)
        {
            return;
        }

        // The wait may end on any thread, one outside every client among them (a pool thread, a test moving a shared
        // clock): its step is posted to the queue of the client that started it.
        timer?.Dispose();
        Action fired = ClientState.Current.Bind(OnTimer);
        timer = clock.CreateTimer(static state => ((Action)state!)(), fired, TimeSpan.FromMilliseconds(InitialRequestDelayMs), Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        timer?.Dispose();
        timer = null;
        OnCancel = null;
        OnGridResponse = null;
    }

    private static bool IsFresh(RealmGridData? data) => data != null && !data.expired && data.expireTimeSeconds >= TimerManager.GetServerTimeSeconds();

    private void OnTimer()
    {
        System.Threading.ITimer? fired = Interlocked.Exchange(ref timer, null);
        fired?.Dispose();
        MessageQueue.InvokeAction(RequestNext);
    }

    // Asks for the next grid that is not fresh; a grid task that does not start (no player, a grid outside
    // the realm, no connection) is passed over. A cancelled request looks at no cache: after the
    // controller's disposal that would make a new cache and send its realm request.
    private void RequestNext()
    {
        while (controller != null)
        {
            if (disposed || grids == null || currentGrid >= grids.Count)
            {
                break;
            }

            RealmCache cache = controller.GetRealmCache(realmUid, true);
            RealmVectorStruct grid = grids[currentGrid++];
            if (IsFresh(cache.GetGridData(grid.x, grid.y)))
            {
                continue;
            }

            var task = new RealmRetrieveGridTask(cache.Realm, realmUid, grid.x, grid.y);
            task.GridResponseEvent += OnResponse;
            if (task.Execute())
            {
                return;
            }

            task.ClearTaskEvents();
        }

        Complete();
    }

    private void Complete()
    {
        if (controller?.GetRealmRequestQueue() is RealmRequestQueue queue && queue.GetRequest() == this)
        {
            queue.SetRequest(null);
        }

        Dispose();
    }

    private void OnResponse(object? sender, EventArgs e)
    {
        if (disposed)
        {
            return;
        }

        if (sender is RealmGridData data && controller != null)
        {
            controller.GetRealmCache(realmUid, true).UpdateGridData(data);
        }

        MessageQueue.Invoke(OnGridResponse, sender, e);
        RequestNext();
    }
}
