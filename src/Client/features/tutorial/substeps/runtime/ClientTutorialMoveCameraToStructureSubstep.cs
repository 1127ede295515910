/*
 * Supplies the subtype of the structure the camera should move to; finding that structure is left
 * to the caller, which must also cope with a null subtype.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "move_camera_to_structure" substep: the values its action reads.</summary>
public class ClientTutorialMoveCameraToStructureSubstep : ClientTutorialTypedSubstep<MoveCameraToStructureSubstepClient>
{
    public ClientTutorialMoveCameraToStructureSubstep(MoveCameraToStructureSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTargetStructureSubtype() => data.target;
}
