/*
 * Passes on the subtype from the document's structure field; finding the matching structure in a
 * city is left to the caller, as is null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "show_structure_popup" substep: the values its action reads.</summary>
public class ClientTutorialShowStructurePopupSubstep : ClientTutorialTypedSubstep<ShowStructurePopupSubstepClient>
{
    public ClientTutorialShowStructurePopupSubstep(ShowStructurePopupSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTargetStructureSubtype() => data.structure;
}
