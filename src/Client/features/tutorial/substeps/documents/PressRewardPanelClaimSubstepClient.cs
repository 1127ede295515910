/*
 * Distinguishes this press substep from the others by class, because an action registered for one
 * document type never serves another.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "press_reward_panel_claim" substep.</summary>
public class PressRewardPanelClaimSubstepClient : TutorialSubstepClient
{
    public override PressRewardPanelClaimSubstepClient CloneNew() => new();
}
