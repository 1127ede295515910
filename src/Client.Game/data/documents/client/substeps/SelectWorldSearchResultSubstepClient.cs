/*
 * Holds the location category that a search-result tutorial substep refers to, read as text by
 * ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_search_result" substep.</summary>
public class SelectWorldSearchResultSubstepClient : TutorialSubstepClient
{
    public string? location_category_subtype;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            // The class name speaks of a world search result, but the data is matched by this key
            // alone.
            case "location_category_subtype":
                location_category_subtype = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectWorldSearchResultSubstepClient CloneNew() => new();
}
