using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>
/// A named running total that the server keeps for a player or an alliance and that the client advances
/// ahead of it: daily rewards collected, alliances joined, currency rewarded. Every change is announced.
/// </summary>
public class Counter : GameData, INameable
{
    public const string Dailies = "dailies";

    public const string ConsecutiveVIPPoints = "consecutive_vip_points";

    public const string RegularPeriodRewards = "regular_period_rewards";

    public const string EpicPeriodAwards = "epic_period_rewards";

    public const string AlliancesJoined = "alliances_joined";

    private const string CounterType = "counter";

    public Counter(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Counter(CounterMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        Alliance = mold.alliance;
    }

    /// <summary>Posted through the message queue, with the counter as sender, after every change.</summary>
    public event EventHandler? OnCounterAdjustEvent;

    public string? Name { get; set; }

    public long Quantity { get; set; }

    /// <summary>The counter belongs to an alliance.</summary>
    public bool Alliance { get; set; }

    public static explicit operator Counter?(CounterMold? mold) => mold == null ? null : new Counter(mold);

    /// <summary>One more on the counter, announced; none for no counter.</summary>
    public static Counter? operator ++(Counter? counter)
    {
        counter?.Add(1);
        return counter;
    }

    /// <summary>A new counter from the document of that subtype with its quantity; none without such a document.</summary>
    public static Counter? CreateCounter(string? subtype)
    {
        var moldManager = MoldManager.Get();
        return moldManager != null && moldManager.HasMold(CounterType, subtype) && moldManager.GetMold(CounterType, subtype) is CounterMold mold
            ? new Counter(mold)
            : null;
    }

    /// <summary>Adds the amount, which may be negative: a counter has no lower bound.</summary>
    public void Add(long quantity)
    {
        var previous = Quantity;
        Quantity += quantity;
        Announce(previous);
    }

    /// <summary>Back to 0, announced even when it was 0 already.</summary>
    public void Reset()
    {
        var previous = Quantity;
        Quantity = 0;
        Announce(previous);
    }

    public string? GetName() => Name;

    private void Announce(long previous)
    {
        MessageQueue.Invoke(OnCounterAdjustEvent, this);
        ModelSession.GetPlayerEvents()?.InvokeCounterEvent(new CounterEventArgs(CounterEventType.Updated, this, previous));
    }
}
