using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Events;

/// <summary>One page of the realms the player may choose, in uid order.</summary>
public class RealmListEventArgs : EventArgs
{
    public RealmListEventArgs(List<Realm> realms, int pageNum)
    {
        this.realms = realms;
        this.pageNum = pageNum;
    }

    public readonly List<Realm> realms;

    public readonly int pageNum;
}
