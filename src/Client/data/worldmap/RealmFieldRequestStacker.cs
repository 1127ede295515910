using System.Collections;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Gathers the field requesters of one realm for a moment and asks for all their fields in one command, so
/// that views opening together do not each load the realm.
/// </summary>
public class RealmFieldRequestStacker
{
    public const float DelaySeconds = 0.5f;

    private readonly long realmUid;
    private readonly List<ILoadFieldRequester> queued = [];
    private Routine? pending;

    public RealmFieldRequestStacker(long realmUid)
    {
        this.realmUid = realmUid;
    }

    public IReadOnlyList<ILoadFieldRequester> Queued => queued;

    /// <summary>Queues the requester (once) for the realm's next fields request.</summary>
    public void AddRequester(ILoadFieldRequester requester)
    {
        ArgumentNullException.ThrowIfNull(requester);
        if (!queued.Contains(requester))
        {
            queued.Add(requester);
        }

        if (EngineLoop.Current == null)
        {
            Send();
            return;
        }

        pending ??= Cadencer.Start(SendAfterDelay());
    }

    /// <summary>Sends one fields task for everything queued; nothing when the queue is empty.</summary>
    public RealmLoadFieldsTask? Send()
    {
        pending = Cadencer.Stop(pending);
        if (queued.Count == 0)
        {
            return null;
        }

        var task = new RealmLoadFieldsTask(realmUid, queued);
        queued.Clear();
        task.Execute();
        return task;
    }

    private IEnumerator SendAfterDelay()
    {
        yield return new WaitForSeconds(DelaySeconds);
        pending = null;
        Send();
    }
}
