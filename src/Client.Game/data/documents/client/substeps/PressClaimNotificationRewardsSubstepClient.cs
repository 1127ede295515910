/*
 * Holds nothing beyond the base substep's data; the type says which button is meant, and CloneNew
 * keeps that type.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_claim_notification_rewards" substep.</summary>
public class PressClaimNotificationRewardsSubstepClient : TutorialSubstepClient
{
    public override PressClaimNotificationRewardsSubstepClient CloneNew() => new();
}
