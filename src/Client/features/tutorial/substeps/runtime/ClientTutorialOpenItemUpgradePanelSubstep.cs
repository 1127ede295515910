/*
 * Supplies the panel state and item subtype for opening the item upgrade panel; neither string is
 * parsed or checked, so a null in either reaches the caller.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_item_upgrade_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenItemUpgradePanelSubstep : ClientTutorialTypedSubstep<OpenItemUpgradePanelSubstepClient>
{
    public ClientTutorialOpenItemUpgradePanelSubstep(OpenItemUpgradePanelSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetState() => data.state;

    public string? GetItemSubtype() => data.item_subtype;
}
