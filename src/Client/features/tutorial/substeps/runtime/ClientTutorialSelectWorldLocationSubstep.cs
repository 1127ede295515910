using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_world_location" substep: the values its action reads.</summary>
public class ClientTutorialSelectWorldLocationSubstep : ClientTutorialTypedSubstep<SelectWorldLocationSubstepClient>
{
    public ClientTutorialSelectWorldLocationSubstep(SelectWorldLocationSubstepClient clientData)
        : base(clientData)
    {
    }
}
