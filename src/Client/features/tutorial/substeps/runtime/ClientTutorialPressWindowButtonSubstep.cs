/*
 * Exposes the button name stored in a "press_window_button" document, which the typed base class
 * holds; the name is passed on unchecked and may be null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_window_button" substep: the values its action reads.</summary>
public class ClientTutorialPressWindowButtonSubstep : ClientTutorialTypedSubstep<PressWindowButtonSubstepClient>
{
    public ClientTutorialPressWindowButtonSubstep(PressWindowButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetButton() => data.button;
}
