/*
 * Holds the optional dialogue message that goes with the carrier panel's recruit button, built by
 * ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_carrier_panel_recruit_button" substep.</summary>
public class PressCarrierPanelRecuitButtonSubstepClient : TutorialSubstepClient
{
    public TutorialDialogueMessageClient? message;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "message":
                // Passing isMold gives the nested message the same mold status as this document;
                // the field stays null if the key never comes.
                message = SubstepReaders.Message(moldManager, value, isMold);
                break;
        }
    }

    public override PressCarrierPanelRecuitButtonSubstepClient CloneNew() => new();
}
