/*
 * Passes on the objective named in the data for claiming chapter missions; it is a plain nullable
 * string, not looked up here, so a missing one reaches the caller.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "claim_chapter_missions" substep: the values its action reads.</summary>
public class ClientTutorialClaimChapterMissionsSubstep : ClientTutorialTypedSubstep<ClaimChapterMissionsSubstepClient>
{
    public ClientTutorialClaimChapterMissionsSubstep(ClaimChapterMissionsSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetObjectiveSubtype() => data.objective;
}
