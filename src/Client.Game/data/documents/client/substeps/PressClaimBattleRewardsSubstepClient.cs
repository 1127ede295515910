/*
 * Adds no fields to the base substep, so no key is handled here; CloneNew returns a blank instance
 * of this type.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_claim_expedition_rewards_button" substep.</summary>
public class PressClaimBattleRewardsSubstepClient : TutorialSubstepClient
{
    public override PressClaimBattleRewardsSubstepClient CloneNew() => new();
}
