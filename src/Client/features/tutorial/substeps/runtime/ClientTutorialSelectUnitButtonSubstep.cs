/*
 * Returns the unit named in a "select_unit_button" document unchanged, so a null or unknown name
 * is the caller's to handle.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_unit_button" substep: the values its action reads.</summary>
public class ClientTutorialSelectUnitButtonSubstep : ClientTutorialTypedSubstep<SelectUnitButtonSubstepClient>
{
    public ClientTutorialSelectUnitButtonSubstep(SelectUnitButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetUnit() => data.unit;
}
