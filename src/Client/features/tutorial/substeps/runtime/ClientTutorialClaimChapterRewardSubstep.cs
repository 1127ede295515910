/*
 * Passes on the objective named in the data for claiming a chapter reward, without looking it up
 * or logging when it is null, so callers must allow for that.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "claim_chapter_reward" substep: the values its action reads.</summary>
public class ClientTutorialClaimChapterRewardSubstep : ClientTutorialTypedSubstep<ClaimChapterRewardSubstepClient>
{
    public ClientTutorialClaimChapterRewardSubstep(ClaimChapterRewardSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetObjectiveSubtype() => data.objective;
}
