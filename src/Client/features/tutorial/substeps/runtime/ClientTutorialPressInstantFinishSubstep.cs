/*
 * Supplies the level and the upgrade type for an instant-finish press; the type is an unparsed
 * string that may be null, and the level is passed on without a range check.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_instant_finish_button" substep: the values its action reads.</summary>
public class ClientTutorialPressInstantFinishSubstep : ClientTutorialTypedSubstep<PressInstantFinishButtonSubstepClient>
{
    public ClientTutorialPressInstantFinishSubstep(PressInstantFinishButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetUpgradeLevel() => data.level;

    public string? GetUpgradeType() => data.upgrade_type;
}
