/*
 * Adds only a type to the base document; its key says "expedition" where the class says "Battle",
 * so search for both.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "press_claim_expedition_rewards_button" substep.</summary>
public class PressClaimBattleRewardsSubstepClient : TutorialSubstepClient
{
    public override PressClaimBattleRewardsSubstepClient CloneNew() => new();
}
