/*
 * Supplies the panel state, the action and the invoke flag for an action panel button; the two
 * strings may be null, and the flag is only reported, since nothing is pressed here.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_action_panel_button" substep: the values its action reads.</summary>
public class ClientTutorialPressActionPanelButtonSubstep : ClientTutorialTypedSubstep<PressActionPanelButtonSubstepClient>
{
    public ClientTutorialPressActionPanelButtonSubstep(PressActionPanelButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetPanelState() => data.panel_state;

    public string? GetAction() => data.action;

    public bool InvokesButton() => data.invoke_button;
}
