/*
 * Identifies a research node by two separate texts from the document, its category and its
 * research subtype; either may be null, and neither is checked against the other.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_research_node" substep: the values its action reads.</summary>
public class ClientTutorialSelectResearchNodeSubstep : ClientTutorialTypedSubstep<SelectResearchNodeSubstepClient>
{
    public ClientTutorialSelectResearchNodeSubstep(SelectResearchNodeSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCategory() => data.category;

    public string? GetResearchSubtype() => data.research_subtype;
}
