/*
 * Supplies the level and the instant flag for a structure upgrade press; the data names no
 * structure through this class, so the caller must find it another way.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_upgrade_structure" substep: the values its action reads.</summary>
public class ClientTutorialPressUpgadeStructureSubstep : ClientTutorialTypedSubstep<PressUpgradeStructureSubstepClient>
{
    public ClientTutorialPressUpgadeStructureSubstep(PressUpgradeStructureSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetUpgradeLevel() => data.level;

    public bool IsInstant() => data.instant;
}
