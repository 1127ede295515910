/*
 * Describes which target the player should attack, by owner, carrier subtype and extra conditions,
 * with an optional dialogue message. ReadField fills the fields independently, so an unset one
 * stays null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_attack_target" substep.</summary>
public class SelectAttackTargetSubstepClient : TutorialSubstepClient
{
    public string? target_owner;

    public string? target_carrier_subtype;

    /// <summary>
    /// The array itself may be null, and so may its entries; check both before use.
    /// </summary>
    public string?[]? extra_conditions;

    public TutorialDialogueMessageClient? message;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_owner":
                target_owner = SubstepReaders.Text(value);
                break;
            case "target_carrier_subtype":
                target_carrier_subtype = SubstepReaders.Text(value);
                break;
            case "extra_conditions":
                extra_conditions = SubstepReaders.Texts(value);
                break;
            case "message":
                // Unlike the text fields, the message is a nested document, so its reader takes
                // the mold manager and isMold.
                message = SubstepReaders.Message(moldManager, value, isMold);
                break;
        }
    }

    public override SelectAttackTargetSubstepClient CloneNew() => new();
}
