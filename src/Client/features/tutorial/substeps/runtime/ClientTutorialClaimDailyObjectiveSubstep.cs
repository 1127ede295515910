using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "claim_daily_objective" substep: the values its action reads.</summary>
public class ClientTutorialClaimDailyObjectiveSubstep : ClientTutorialTypedSubstep<ClaimDailyObjectiveSubstepClient>
{
    public ClientTutorialClaimDailyObjectiveSubstep(ClaimDailyObjectiveSubstepClient clientData)
        : base(clientData)
    {
    }
}
