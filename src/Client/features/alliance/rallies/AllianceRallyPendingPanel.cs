/*
 * Narrows the shared rally list to rallies that are staging; null is turned away.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The rallies still gathering troops.</summary>
public sealed class AllianceRallyPendingPanel : AllianceRallyList
{
    public override bool CanSpawnElement(Rally rally) => rally?.IsStaging() == true;
}
