/*
 * Serves the "select_campaign_tab" document, whose key differs from this class's name, and returns
 * its tab text unparsed, null included.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_campaign_tab" substep: the values its action reads.</summary>
public class ClientTutorialSelectBattleChapterTabSubstep : ClientTutorialTypedSubstep<SelectBattleChapterTabSubstepClient>
{
    public ClientTutorialSelectBattleChapterTabSubstep(SelectBattleChapterTabSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTab() => data.tab;
}
