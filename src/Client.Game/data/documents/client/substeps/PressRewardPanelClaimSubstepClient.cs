/*
 * Adds no settings to the base substep; being this type is the instruction, and CloneNew makes a
 * blank one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_reward_panel_claim" substep.</summary>
public class PressRewardPanelClaimSubstepClient : TutorialSubstepClient
{
    public override PressRewardPanelClaimSubstepClient CloneNew() => new();
}
