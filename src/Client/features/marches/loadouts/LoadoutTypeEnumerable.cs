/*
 * Filters the store's loadout list down to one kind while a foreach walks it, acting as both the
 * sequence and its own enumerator. The constructor fetches the list once, GetEnumerator hands out
 * a copy of the struct, and MoveNext moves that copy's position on to the next match.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The player's saved loadouts of one kind, in store order, walked without a list being made; none while the store loads.</summary>
public struct LoadoutTypeEnumerable<T> : IEnumerable<T>, IEnumerator<T>
    where T : Loadout
{
    private readonly List<Loadout>? loadouts;
    private int position;
    private T? current;

    public LoadoutTypeEnumerable(Player? player)
    {
        loadouts = LoadoutManager.Instance.GetLoadouts(player);
        position = 0;
        current = null;
    }

    public readonly T Current => current!;

    readonly object System.Collections.IEnumerator.Current => Current;

    /// <summary>
    /// Returning this copies the struct, so a loop moves its own position and leaves the source
    /// where it was.
    /// </summary>
    public readonly LoadoutTypeEnumerable<T> GetEnumerator() => this;

    readonly IEnumerator<T> IEnumerable<T>.GetEnumerator() => this;

    readonly System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => this;

    public bool MoveNext()
    {
        if (loadouts == null)
        {
            return false;
        }

        while (position < loadouts.Count)
        {
            if (loadouts[position++] is T found)
            {
                current = found;
                return true;
            }
        }

        return false;
    }

    public void Reset()
    {
        position = 0;
        current = null;
    }

    public void Dispose() => Reset();
}
