/*
 * Keeps the list of watched realms and sends a "watch" or "unwatch" line for each request through
 * the owner's network handler. The list outlives a connection, which lets ConnectionReset repeat
 * the watches on a new one.
 */
using System.Globalization;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>The realms whose changes the server should push, in the order first watched.</summary>
public sealed class RealmWatcher : IWatcher
{
    private readonly List<long> watchedRealms = new(2);
    private readonly INetworkOwner owner;
    /// <summary>
    /// Below 1 means no limit is sent with a watch.
    /// </summary>
    private int maxRealmNodesCached = -1;

    public RealmWatcher(INetworkOwner owner)
    {
        this.owner = owner;
    }

    public IReadOnlyList<long> GetWatchedRealms() => watchedRealms;

    public void Watch(long realmUid, bool warn)
    {
        if (realmUid < 1)
        {
            FrameworkLogger.Error("Attempted to watch an invalid realm: " + realmUid);
            return;
        }

        // The list holds a realm once, but the line is sent even for a known realm;
        // ConnectionReset depends on that.
        if (!watchedRealms.Contains(realmUid))
        {
            watchedRealms.Add(realmUid);
        }
        else if (warn)
        {
            FrameworkLogger.Warning("Attempted to watch the same realm twice: " + realmUid);
        }

        string line = "watch " + realmUid.ToString(CultureInfo.InvariantCulture);
        // With realm 7 and a limit of 50 the line is "watch 7 50", without a limit "watch 7".
        if (maxRealmNodesCached >= 1)
        {
            line += " " + maxRealmNodesCached.ToString(CultureInfo.InvariantCulture);
        }

        Send(line);
    }

    public void Unwatch(long realmUid)
    {
        if (realmUid < 1)
        {
            FrameworkLogger.Error("Attempted to unwatch an invalid realm: " + realmUid);
            return;
        }

        watchedRealms.Remove(realmUid);
        Send("unwatch " + realmUid.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsSubscribed(long realmUid) => watchedRealms.Contains(realmUid);

    public void Unwatch()
    {
        // Iterates over a copy, because each Unwatch removes from the list and would break a
        // direct enumeration.
        foreach (long realmUid in watchedRealms.ToArray())
        {
            Unwatch(realmUid);
        }
    }

    /// <summary>Sends every watch again, without warnings and without changing the list.</summary>
    public void ConnectionReset()
    {
        foreach (long realmUid in watchedRealms.ToArray())
        {
            Watch(realmUid, false);
        }
    }

    public void SetMaxRealmNodesCached(int value) => maxRealmNodesCached = value;

    public void Clear() => watchedRealms.Clear();

    /// <summary>
    /// Without a network handler the line is dropped, while the list keeps its change.
    /// </summary>
    private void Send(string line) => owner.GetNetworkHandler()?.GetTcpHandler().PacketWriter.Add(new TcpPacket(line));
}
