using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The one grid request queue: at most one sector request is active, and activating another cancels it.
/// A cancelled request is not disposed here: its timer may still fire and a grid it sent may still answer.
/// </summary>
public class RealmRequestQueue : AbstractRealmRequestQueue
{
    private RealmSectorRequest? request;

    /// <summary>
    /// Cancels the active request and makes the given one active, unless every grid it asks for is fresh,
    /// in which case nothing is active. Listeners hear whether a request is active, and an active one starts
    /// its delay.
    /// </summary>
    public void SetRequest(RealmSectorRequest? next)
    {
        if (request != null)
        {
            request.Cancel();
            request = null;
        }

        if (next != null && !next.HasPendingRequests())
        {
            next = null;
        }

        request = next;
        bool requesting = request != null;
        Action<bool>? listeners = OnRequestingChanged;
        MessageQueue.InvokeAction(() => listeners?.Invoke(requesting));
        request?.DelayedStart();
    }

    public RealmSectorRequest? GetRequest() => request;

    public void Clear() => SetRequest(null);

    /// <summary>Whether the active request is for that realm and asks for that grid.</summary>
    public bool IsRequestingGrid(long realmUid, int x, int y) => request != null && request.GetRealmUid() == realmUid && request.ContainsGrid(x, y);

    /// <summary>Whether the active request is for that realm and asks for every grid of the list (an empty list counts).</summary>
    public bool IsRequestingGrids(long realmUid, IReadOnlyList<RealmVectorStruct>? grids)
    {
        if (request == null || grids == null || request.GetRealmUid() != realmUid)
        {
            return false;
        }

        // By index: the world map asks at every frame of a pan, and the list's interface would box an enumerator.
        for (int i = 0; i < grids.Count; i++)
        {
            if (!request.ContainsGrid(grids[i].x, grids[i].y))
            {
                return false;
            }
        }

        return true;
    }
}
