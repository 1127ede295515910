/*
 * Supplies the level and the instant flag for a research upgrade press; no accessor here tells
 * which research is meant, and the level is returned without a range check.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_upgrade_research" substep: the values its action reads.</summary>
public class ClientTutorialPressUpgradeResearchSubstep : ClientTutorialTypedSubstep<PressUpgradeResearchSubstepClient>
{
    public ClientTutorialPressUpgradeResearchSubstep(PressUpgradeResearchSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetUpgradeLevel() => data.level;

    public bool IsInstant() => data.instant;
}
