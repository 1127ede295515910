/*
 * Holds a panel state, an action name and an invoke flag for a button on the action panel, each
 * filled by ReadField from the key of the same name.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_action_panel_button" substep.</summary>
public class PressActionPanelButtonSubstepClient : TutorialSubstepClient
{
    public string? panel_state;

    public string? action;

    /// <summary>
    /// False unless the document sets it, so leaving "invoke_button" out has the same effect as
    /// writing false.
    /// </summary>
    public bool invoke_button;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "panel_state":
                panel_state = SubstepReaders.Text(value);
                break;
            case "action":
                action = SubstepReaders.Text(value);
                break;
            case "invoke_button":
                invoke_button = SubstepReaders.Flag(value);
                break;
        }
    }

    public override PressActionPanelButtonSubstepClient CloneNew() => new();
}
