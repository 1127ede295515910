/*
 * Narrows the inherited list to rallies whose state is Deployed.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The rallies on the march.</summary>
public sealed class AllianceRallyDeployedPanel : AllianceRallyList
{
    /// <summary>
    /// A null rally compares unequal to Deployed and is left out.
    /// </summary>
    public override bool CanSpawnElement(Rally rally) => rally?.GetState() == RallyState.Deployed;
}
