namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>The loadouts of every player on the device, as held in memory, and how far loading them has come.</summary>
public class LoadoutFile
{
    private List<LoadoutList>? loadoutLists;

    // Read by the main thread while a worker may be loading.
    private volatile LoadoutLoadingState loadingState = LoadoutLoadingState.NotLoaded;

    /// <summary>The player's list; made at the end when missing and <paramref name="create"/> is set.</summary>
    public LoadoutList? GetLoadoutList(long playerUid, bool create)
    {
        var lists = GetLoadoutLists();
        var list = lists.Find(held => held.GetPlayerUid() == playerUid);
        if (list == null && create)
        {
            list = new LoadoutList(playerUid);
            lists.Add(list);
        }

        return list;
    }

    public List<LoadoutList> GetLoadoutLists() => loadoutLists ??= new List<LoadoutList>(1);

    internal List<LoadoutList>? GetLoadoutListsIfAny() => loadoutLists;

    /// <summary>Forgets every player's list, as before reading the file anew.</summary>
    public void Clear() => loadoutLists?.Clear();

    public bool IsLoaded() => loadingState == LoadoutLoadingState.Loaded;

    public LoadoutLoadingState GetLoadingState() => loadingState;

    public void SetLoadingState(LoadoutLoadingState state) => loadingState = state;
}
