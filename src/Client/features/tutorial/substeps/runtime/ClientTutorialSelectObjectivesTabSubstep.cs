/*
 * Passes on the objectives tab named in the document as nullable text, leaving the caller to match
 * it to a tab.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_objectives_tab" substep: the values its action reads.</summary>
public class ClientTutorialSelectObjectivesTabSubstep : ClientTutorialTypedSubstep<SelectObjectivesTabSubstepClient>
{
    public ClientTutorialSelectObjectivesTabSubstep(SelectObjectivesTabSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTab() => data.tab;
}
