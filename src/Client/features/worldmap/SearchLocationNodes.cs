using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The searchable location categories and the location documents of each, gathered by one job off the main thread.</summary>
public sealed class SearchLocationNodes
{
    public SearchLocationNodes(int threadId)
    {
        this.threadId = threadId;
    }

    public int threadId { get; }

    public Dictionary<string, List<LocationMold>> categoryLocations { get; } = new(StringComparer.Ordinal);

    public List<LocationCategoryClient> categories { get; } = [];

    public void AddCategory(LocationCategoryClient category) => categories.Add(category);

    /// <summary>Files the document under its category when that is one of the searchable ones; false otherwise.</summary>
    public bool AttemptAddLocation(LocationMold locationMold)
    {
        string? category = (locationMold.GetCategory() as JsonGameMold)?.GetDocumentSubtype();
        if (category == null || !categories.Exists(c => c.GetDocumentSubtype() == category))
        {
            return false;
        }

        if (!categoryLocations.TryGetValue(category, out List<LocationMold>? list))
        {
            categoryLocations[category] = list = [];
        }

        list.Add(locationMold);
        return true;
    }

    /// <summary>
    /// The searchable categories of the client documents, then the server's location documents filed under them; none
    /// when either kind of document is not loaded.
    /// </summary>
    public static SearchLocationNodes? Gather(int threadId, MoldManager? serverDocuments, MoldManager? clientDocuments)
    {
        const string categoryType = "location_category";
        const string locationType = "location";
        if (clientDocuments?.GetMolds(categoryType) is not { } categories || serverDocuments?.GetMolds(locationType) is not { } locations)
        {
            return null;
        }

        var nodes = new SearchLocationNodes(threadId);
        foreach (LocationCategoryClient category in categories.OfType<LocationCategoryClient>().Where(c => c.show_in_search))
        {
            nodes.AddCategory(category);
        }

        foreach (LocationMold location in locations.OfType<LocationMold>())
        {
            nodes.AttemptAddLocation(location);
        }

        return nodes;
    }
}
