using System.Collections;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Gathers the field requesters of one realm for a moment and asks for all their fields in one "load"
/// command, so that views opening together do not each load the realm. A batch that could not be sent
/// stays listed and goes with the next one.
/// </summary>
public class RealmFieldRequestStacker
{
    /// <summary>The delay a stacker is made with when none is given.</summary>
    public const float DelaySeconds = RealmCache.FieldRequestDelay;

    private readonly long realmUid;
    private readonly float delaySeconds;
    private List<ILoadFieldRequester>? requesters;
    private Routine? delayCadence;

    public RealmFieldRequestStacker(long realmUid)
        : this(realmUid, DelaySeconds)
    {
    }

    public RealmFieldRequestStacker(long realmUid, float delaySeconds)
    {
        this.realmUid = realmUid;
        this.delaySeconds = delaySeconds;
    }

    /// <summary>The requesters waiting for the next batch, in the order they came.</summary>
    public IReadOnlyList<ILoadFieldRequester> Queued => requesters ?? [];

    /// <summary>
    /// Lists the requester for the next batch, which goes out <see cref="DelaySeconds"/> of game time after
    /// the first requester of the batch came. Without a running engine nothing would ever wait out the
    /// delay, so the batch goes at once.
    /// </summary>
    public void AddRequester(ILoadFieldRequester requester)
    {
        ArgumentNullException.ThrowIfNull(requester);
        (requesters ??= []).Add(requester);
        if (EngineLoop.Current == null)
        {
            delayCadence = Cadencer.Stop(delayCadence);
            FireRequest();
            return;
        }

        delayCadence ??= Cadencer.Start(FireAfterDelay());
    }

    /// <summary>Takes the first listing of the requester off the next batch; false when it is not listed.</summary>
    public bool RemoveRequester(ILoadFieldRequester requester) => requesters != null && requesters.Remove(requester);

    /// <summary>Sends one fields task for every listed requester; none when nobody is listed or the task did not start.</summary>
    public RealmLoadFieldsTask? FireRequest()
    {
        if (requesters == null || requesters.Count == 0)
        {
            return null;
        }

        var task = new RealmLoadFieldsTask(realmUid, requesters);
        if (!task.Execute())
        {
            FrameworkLogger.Error("Failed to execute RealmLoadFieldsTask");
            return null;
        }

        requesters = null;
        return task;
    }

    private IEnumerator FireAfterDelay()
    {
        yield return new WaitForSeconds(delaySeconds);
        delayCadence = null;
        FireRequest();
    }
}
