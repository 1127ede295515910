/*
 * Carries the settings of a wait for the next wave and passes on the secondary-abilities flag as
 * the data holds it; acting on it is left to the caller.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_next_wave" substep: the values its action reads.</summary>
public class ClientTutorialAwaitNextWaveSubstep : ClientTutorialTypedSubstep<AwaitNextWaveSubstepClient>
{
    public ClientTutorialAwaitNextWaveSubstep(AwaitNextWaveSubstepClient clientData)
        : base(clientData)
    {
    }

    public bool EnableSecondaryAbilities() => data.enableSecondaryAbilities;
}
