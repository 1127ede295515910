/*
 * Supplies the research subtype and level that go with an ongoing research button; the two are
 * read independently, so a level is still returned when the subtype is null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_ongoing_research_button_component" substep: the values its action reads.</summary>
public class ClientTutorialPressOngoingResearchButtonSubstep : ClientTutorialTypedSubstep<PressOngoingResearchButtonSubstepClient>
{
    public ClientTutorialPressOngoingResearchButtonSubstep(PressOngoingResearchButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetResearchSubtype() => data.research_subtype;

    public int GetUpgradeLevel() => data.level;
}
