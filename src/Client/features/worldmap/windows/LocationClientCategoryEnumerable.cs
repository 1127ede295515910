using System.Collections;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>
/// The client location documents of one category, in the document manager's order, walked without a list of their
/// own: the value is both the sequence and its enumerator, and enumerating it hands out a copy at its present place.
/// </summary>
public struct LocationClientCategoryEnumerable : IEnumerable<LocationClient>, IEnumerator<LocationClient>
{
    private readonly string? categorySubtype;
    private readonly List<LocationClient> locations;
    private int position;
    private LocationClient? current;

    public LocationClientCategoryEnumerable(string? category)
    {
        categorySubtype = category;
        locations = MoldManager.GetClient()?.GetMolds<LocationClient>() ?? [];
        position = 0;
        current = null;
    }

    /// <summary>The document the last step found; none before the first step or after the last.</summary>
    public readonly LocationClient Current => current!;

    readonly object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        List<LocationClient> all = locations ?? [];
        while (position < all.Count)
        {
            LocationClient examined = all[position++];
            if (string.Equals(examined.category?.GetDocumentSubtype(), categorySubtype, StringComparison.Ordinal))
            {
                current = examined;
                return true;
            }
        }

        current = null;
        return false;
    }

    public void Reset() => (position, current) = (0, null);

    public void Dispose() => Reset();

    public readonly LocationClientCategoryEnumerable GetEnumerator() => this;

    readonly IEnumerator<LocationClient> IEnumerable<LocationClient>.GetEnumerator() => this;

    readonly IEnumerator IEnumerable.GetEnumerator() => this;
}
