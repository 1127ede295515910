/*
 * Ties the claim of battle rewards to its own data type; it adds no values, so the class itself is
 * what sets this substep apart.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_claim_expedition_rewards_button" substep: the values its action reads.</summary>
public class ClientTutorialPressClaimBattleRewardsSubstep : ClientTutorialTypedSubstep<PressClaimBattleRewardsSubstepClient>
{
    public ClientTutorialPressClaimBattleRewardsSubstep(PressClaimBattleRewardsSubstepClient clientData)
        : base(clientData)
    {
    }
}
