/*
 * Offers only a tooltip text key for the recruit button substep, resolved from the document's
 * message through SubstepMessages.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_carrier_panel_recruit_button" substep: the values its action reads.</summary>
public class ClientTutorialSelectCarrierPanelRecruitButtonSubstep : ClientTutorialTypedSubstep<PressCarrierPanelRecuitButtonSubstepClient>
{
    public ClientTutorialSelectCarrierPanelRecruitButtonSubstep(PressCarrierPanelRecuitButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    /// <summary>
    /// A document without a message gives null with no log, since no log text is passed.
    /// </summary>
    public string? GetTooltipLanguageTag() => SubstepMessages.GetLanguageTag(data.message, null);
}
