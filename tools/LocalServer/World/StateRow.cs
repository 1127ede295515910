namespace Zorvikar.LocalServer.World;

/// <summary>
/// One state to store: the UTF-8 text of the values of the top-level keys to set and the keys to take out, or, when
/// <see cref="Whole"/>, every key of the state in its order, written anew.
/// </summary>
internal readonly record struct StateRow(string Table, long Uid, bool Whole, IReadOnlyList<(string Key, byte[] Utf8)> Set, IReadOnlyList<string> Removed)
{
    /// <summary>The state written anew from its parts.</summary>
    public static StateRow OfWhole(string table, long uid, StoredParts parts)
    {
        var set = new (string Key, byte[] Utf8)[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            set[i] = (parts.KeyAt(i), parts.ValueArrayAt(i));
        }
        return new StateRow(table, uid, Whole: true, set, []);
    }
}
