/*
 * Pairs an item subtype with a dialogue message for a tutorial substep, each filled by its own key
 * in ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_xp_item" substep.</summary>
public class SelectXpItemSubstepClient : TutorialSubstepClient
{
    public string? item_subtype;

    public TutorialDialogueMessageClient? message;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "item_subtype":
                item_subtype = SubstepReaders.Text(value);
                break;
            case "message":
                // Only a reference to the message is needed, so its subtype must be present for
                // the later lookup.
                message = SubstepReaders.Message(moldManager, value, isMold);
                break;
        }
    }

    public override SelectXpItemSubstepClient CloneNew() => new();
}
