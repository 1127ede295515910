/*
 * Copies a counter's name, quantity and alliance flag from its document at construction, after
 * which the three can be changed on their own; casting a null document gives null, not an
 * exception.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "counter" document.</summary>
public class Counter : GameData
{
    public Counter(CounterMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        Alliance = mold.alliance;
    }

    public string? Name { get; set; }

    public long Quantity { get; set; }

    public bool Alliance { get; set; }

    public static explicit operator Counter?(CounterMold? mold) => mold == null ? null : new Counter(mold);
}
