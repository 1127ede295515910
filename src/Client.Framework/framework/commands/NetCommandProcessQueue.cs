using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>The requests in flight, in sending order, and the counters that number them.</summary>
public sealed class NetCommandProcessQueue
{
    private readonly List<NetCommandRequest> processList = [];
    private readonly TimeProvider clock;
    private volatile int maxRequests = 1;
    private int requestIdCounter;
    private int requestGroupCounter;

    public NetCommandProcessQueue()
        : this(TimeProvider.System)
    {
    }

    public NetCommandProcessQueue(TimeProvider clock)
    {
        this.clock = clock;
    }

    /// <summary>The last request id given; 0 after a reset.</summary>
    public int RequestIdCounter => Volatile.Read(ref requestIdCounter);

    /// <summary>A new request with the next id; none when a request for the same command is already in flight.</summary>
    public NetCommandRequest? CreateRequest(NetCommand command, int groupId)
    {
        lock (processList)
        {
            if (IndexOf(command) >= 0)
            {
                FrameworkLogger.Error("Command is already sending, ignoring command.");
                return null;
            }

            var created = new NetCommandRequest(++requestIdCounter, groupId, command, clock);
            processList.Add(created);
            return created;
        }
    }

    /// <summary>A new group when nothing is in flight; otherwise the group of the requests still in flight.</summary>
    public int CreateRequestGroupId()
    {
        lock (processList)
        {
            return processList.Count == 0 ? ++requestGroupCounter : requestGroupCounter;
        }
    }

    public bool Remove(NetCommandRequest? request)
    {
        if (request?.NetCommand is null)
        {
            return false;
        }

        lock (processList)
        {
            return processList.Remove(request);
        }
    }

    public NetCommandRequest? GetByRequestId(int requestId)
    {
        lock (processList)
        {
            // Looked through by hand, as the other searches here: a predicate would be made at every reply.
            foreach (NetCommandRequest request in processList)
            {
                if (request.RequestId == requestId)
                {
                    return request;
                }
            }

            return null;
        }
    }

    /// <summary>A copy of the requests in flight; null when there are none.</summary>
    public List<NetCommandRequest>? GetProcessingRequests()
    {
        lock (processList)
        {
            return processList.Count == 0 ? null : [.. processList];
        }
    }

    public void ClearProcessingRequests()
    {
        lock (processList)
        {
            processList.Clear();
        }
    }

    public void Clear() => ClearProcessingRequests();

    public bool IsFull()
    {
        lock (processList)
        {
            return processList.Count >= maxRequests;
        }
    }

    public bool IsRequestTimedOut(long ms)
    {
        lock (processList)
        {
            // Asked at every network poll: a walk of the list, without a closure.
            foreach (NetCommandRequest request in processList)
            {
                if (request.IsTimedOut(ms))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool ContainsCommand(string commandText)
    {
        lock (processList)
        {
            foreach (NetCommandRequest request in processList)
            {
                if (string.Equals(request.GetApiCommand(), commandText, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    // Under the list's lock: where a request for the command stands in flight, or -1.
    private int IndexOf(NetCommand command)
    {
        for (int i = 0; i < processList.Count; i++)
        {
            if (ReferenceEquals(processList[i].NetCommand, command))
            {
                return i;
            }
        }

        return -1;
    }

    public int NumRequestsProcessing()
    {
        lock (processList)
        {
            return processList.Count;
        }
    }

    public void SetMaxRequests(int max) => maxRequests = max;

    /// <summary>The in-flight limit itself.</summary>
    public int Space() => maxRequests;

    /// <summary>How many more requests the limit allows now.</summary>
    public int RoomLeft()
    {
        lock (processList)
        {
            return Math.Max(0, maxRequests - processList.Count);
        }
    }

    /// <summary>No request id has been given since the counter was last reset.</summary>
    public bool IsNew() => RequestIdCounter == 0;

    public void ResetCallID()
    {
        lock (processList)
        {
            requestIdCounter = 0;
            requestGroupCounter = 0;
        }
    }

    /// <summary>Request ids start again at 1; the group counter keeps its value.</summary>
    public void ResetRequestId()
    {
        lock (processList)
        {
            requestIdCounter = 0;
        }
    }
}
