/*
 * Filters a cache list by display group while it is being walked, building no filtered copy. The
 * struct is its own enumerator: GetEnumerator hands out a fresh one over the same list, and
 * MoveNext steps through it, asking IsIn about each cache.
 */
using System.Collections;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>
/// The caches of one group in list order, walked without allocating: every stackable cache, every unstackable one
/// still running, or every expired one.
/// </summary>
public struct CacheDisplayCategoryEnumerable : IEnumerable<Cache>, IEnumerator<Cache>
{
    private readonly IReadOnlyList<Cache> caches;
    private readonly CacheDisplayCategory category;
    private int position;
    private Cache? current;

    public CacheDisplayCategoryEnumerable(IReadOnlyList<Cache> caches, CacheDisplayCategory category)
    {
        this.caches = caches;
        this.category = category;
        position = -1;
        current = null;
    }

    public readonly Cache Current => current!;

    readonly object IEnumerator.Current => Current;

    /// <summary>
    /// Stackable caches are picked without looking at expiry; the default arm takes Expired and any
    /// undefined value.
    /// </summary>
    public static bool IsIn(Cache cache, CacheDisplayCategory category) => category switch
    {
        CacheDisplayCategory.Stackable => cache.Stackable,
        CacheDisplayCategory.Unstackable => !cache.Stackable && !cache.IsExpired(),
        _ => cache.IsExpired(),
    };

    public readonly CacheDisplayCategoryEnumerable GetEnumerator() => new(caches, category);

    /// <summary>
    /// Returned as an interface the struct is boxed, so this path allocates where a foreach on the
    /// struct itself does not.
    /// </summary>
    readonly IEnumerator<Cache> IEnumerable<Cache>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext()
    {
        // The position is raised before the test, so a walk from -1 checks index 0 first; with
        // matches at 1 and 3, the calls stop there in turn, then return false.
        while (++position < caches.Count)
        {
            if (IsIn(caches[position], category))
            {
                current = caches[position];
                return true;
            }
        }

        current = null;
        return false;
    }

    public void Reset()
    {
        position = -1;
        current = null;
    }

    public void Dispose() => Reset();
}
