/*
 * Reports whether the unit production press is meant to be instant; the flag comes unchanged from
 * the data, and no production is started here.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_produce_unit_button" substep: the values its action reads.</summary>
public class ClientTutorialPressProduceUnitSubstep : ClientTutorialTypedSubstep<PressProduceUnitSubstepClient>
{
    public ClientTutorialPressProduceUnitSubstep(PressProduceUnitSubstepClient clientData)
        : base(clientData)
    {
    }

    public bool IsInstant() => data.instant;
}
