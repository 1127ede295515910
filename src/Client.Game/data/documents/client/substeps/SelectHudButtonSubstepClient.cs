/*
 * Holds the name of one button for a tutorial substep, read as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_hud_button" substep.</summary>
public class SelectHudButtonSubstepClient : TutorialSubstepClient
{
    public string? button;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // Keys match exactly, case included; an unmatched key falls through and changes nothing
        // here.
        switch (key)
        {
            case "button":
                button = SubstepReaders.Text(value);
                break;
        }
    }

    public override SelectHudButtonSubstepClient CloneNew() => new();
}
