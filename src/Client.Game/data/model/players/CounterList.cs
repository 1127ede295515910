using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Players;

// What a player and an alliance do with the counters each holds: the same lookups, the same making of a missing one.
internal static class CounterList
{
    /// <summary>The counter of that subtype, made from its document with nothing on it and added when missing; none, with an error, when it cannot be made.</summary>
    public static Counter? GetOrCreate(List<Counter> counters, string? subtype)
    {
        var counter = counters.Get(subtype);
        if (counter != null)
        {
            return counter;
        }

        counter = Counter.CreateCounter(subtype);
        if (counter == null)
        {
            FrameworkLogger.Error("Unable to create counter for: " + subtype);
            return null;
        }

        counter.Quantity = 0;
        counters.Add(counter);
        return counter;
    }
}
