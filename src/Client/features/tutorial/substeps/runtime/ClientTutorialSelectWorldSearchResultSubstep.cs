/*
 * Serves the "select_search_result" document and returns its location category subtype, a nullable
 * text that is not looked up or checked here.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_search_result" substep: the values its action reads.</summary>
public class ClientTutorialSelectWorldSearchResultSubstep : ClientTutorialTypedSubstep<SelectWorldSearchResultSubstepClient>
{
    public ClientTutorialSelectWorldSearchResultSubstep(SelectWorldSearchResultSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetLocationCategory() => data.location_category_subtype;
}
