/*
 * Reads the dropdown index from its document and returns it as is, so a negative or too large
 * value reaches the caller unchanged.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_march_dropdown" substep: the values its action reads.</summary>
public class ClientTutorialSelectMarchDropdownSubstep : ClientTutorialTypedSubstep<SelectMarchDropdownSubstepClient>
{
    public ClientTutorialSelectMarchDropdownSubstep(SelectMarchDropdownSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetDropdownIndex() => data.index;
}
