/*
 * Returns the HUD button named by its document as plain text; nothing here maps it to a real
 * button or rejects null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_hud_button" substep: the values its action reads.</summary>
public class ClientTutorialSelectHudButtonSubstep : ClientTutorialTypedSubstep<SelectHudButtonSubstepClient>
{
    public ClientTutorialSelectHudButtonSubstep(SelectHudButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetHudButtonType() => data.button;
}
