/*
 * Holds the squad position for an add-to-squad press, read as a number by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_add_to_squad_button" substep.</summary>
public class PressAddToSquadButtonSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Starts at 0, so a missing key cannot be told from position 0; no range check is made here.
    /// </summary>
    public int target_position;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_position":
                target_position = SubstepReaders.Number(value);
                break;
        }
    }

    public override PressAddToSquadButtonSubstepClient CloneNew() => new();
}
