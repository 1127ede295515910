/*
 * Pairs an ability name with a dialogue message for an ability button press; ReadField fills both,
 * and either may stay null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "press_ability_button" substep.</summary>
public class PressAbilityButtonSubstepClient : TutorialSubstepClient
{
    public string? ability;

    public TutorialDialogueMessageClient? message;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "ability":
                ability = SubstepReaders.Text(value);
                break;
            case "message":
                // The message is a nested document, so its reader needs the mold manager and this
                // document's isMold flag; the ability is plain text.
                message = SubstepReaders.Message(moldManager, value, isMold);
                break;
        }
    }

    public override PressAbilityButtonSubstepClient CloneNew() => new();
}
