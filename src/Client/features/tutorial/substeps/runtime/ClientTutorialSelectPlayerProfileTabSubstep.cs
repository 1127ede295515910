/*
 * Serves the "select_player_panel_tab" document, keyed differently from this class's name, and
 * returns its tab as nullable, unparsed text.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_player_panel_tab" substep: the values its action reads.</summary>
public class ClientTutorialSelectPlayerProfileTabSubstep : ClientTutorialTypedSubstep<SelectPlayerProfileTabSubstepClient>
{
    public ClientTutorialSelectPlayerProfileTabSubstep(SelectPlayerProfileTabSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTab() => data.tab;
}
