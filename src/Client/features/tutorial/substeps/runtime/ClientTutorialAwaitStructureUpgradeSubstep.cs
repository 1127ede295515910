/*
 * Pairs the structure an upgrade wait is about with the level to reach; both come straight from
 * the data, so a null target or an out-of-range level passes through unchanged.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_structure_upgrade" substep: the values its action reads.</summary>
public class ClientTutorialAwaitStructureUpgradeSubstep : ClientTutorialTypedSubstep<AwaitStructureUpgradeSubstepClient>
{
    public ClientTutorialAwaitStructureUpgradeSubstep(AwaitStructureUpgradeSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetStructureToUpgrade() => data.target;

    public int GetTargetLevel() => data.target_level;
}
