using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// The players and alliances a world makes from its data set, each kept as it was made at a moment of the clock, for
/// the next world of the same data set that makes it at the same moment: every server of a test run starts on the same
/// data set and the same moment of its clock, and making a state (its times moved, its production started, its power
/// counted, its text written) cost several times its copy. A kept state is never handed out, only copies of it, and its
/// parts never change. Shared by every data set of the same bytes.
/// </summary>
internal sealed class MadeStates
{
    // A world makes thirteen players and six alliances at most from the data set: room for the states of a few moments.
    private const int Kept = 64;

    private readonly Lock gate = new();
    private readonly Dictionary<(string Table, long Uid, long Now), (JsonObject State, StoredParts Parts)> kept = [];
    private readonly Queue<(string Table, long Uid, long Now)> order = new();

    /// <summary>
    /// A copy of the state of that table and uid as <paramref name="make"/> makes it at <paramref name="now"/>, with its
    /// parts; made on the first ask of a moment, copied after. Null when <paramref name="make"/> makes none (which is not
    /// kept). <paramref name="make"/> makes the state from the data set and the moment alone, each time the same.
    /// </summary>
    public (JsonObject State, StoredParts Parts)? Get(string table, long uid, long now, Func<JsonObject?> make)
    {
        var key = (table, uid, now);
        lock (gate)
        {
            if (kept.TryGetValue(key, out var held))
            {
                return ((JsonObject)held.State.DeepClone(), held.Parts);
            }
        }

        if (make() is not { } made)
        {
            return null;
        }

        // The kept state is built whole before it is shared: a node builds its children on its first read, which two
        // worlds copying it at once must not race to do.
        var parts = StoredParts.Of(made, HeldState.Writer);
        var copy = (JsonObject)made.DeepClone();
        JsonTrees.BuildWhole(copy);
        lock (gate)
        {
            if (kept.TryAdd(key, (copy, parts)))
            {
                order.Enqueue(key);
                while (order.Count > Kept)
                {
                    kept.Remove(order.Dequeue());
                }
            }
        }

        return (made, parts);
    }
}
