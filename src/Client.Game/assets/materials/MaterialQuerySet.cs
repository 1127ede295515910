namespace Zorvikar.Client.Assets.Materials;

/// <summary>The material queries of one gathering, telling once when the last of them has finished.</summary>
public sealed class MaterialQuerySet
{
    public List<MaterialTextureQueryWithComplete>? queries;

    private Action? queryLoadingComplete;

    /// <summary>Raised when the last query finishes; listeners are dropped after it, so each subscription hears it at most once.</summary>
    public event Action? QueryLoadingComplete
    {
        add => queryLoadingComplete += value;
        remove => queryLoadingComplete -= value;
    }

    /// <summary>Replaces the queries with one per element, in order.</summary>
    public void SetQueries(IReadOnlyList<SetQueryData> data)
    {
        var list = new List<MaterialTextureQueryWithComplete>(data.Count);
        foreach (var d in data)
        {
            list.Add(new MaterialTextureQueryWithComplete(d.material, d.materialGuid, d.materialTextureInfo, OnQueryComplete));
        }

        queries = list;
    }

    /// <summary>False before the first <see cref="SetQueries"/>; true for none; else true when every query has finished.</summary>
    public bool AllQueriesComplete()
    {
        if (queries is null)
        {
            return false;
        }

        foreach (var query in queries)
        {
            if (query is not null && !query.HasFinishedLoading())
            {
                return false;
            }
        }

        return true;
    }

    private void OnQueryComplete(MaterialTextureQueryWithComplete query)
    {
        if (!AllQueriesComplete())
        {
            return;
        }

        var listeners = queryLoadingComplete;
        queryLoadingComplete = null;
        listeners?.Invoke();
    }
}
