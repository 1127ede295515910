/*
 * Describes one dialogue of the tutorial: the character, the look and place of the box, and the
 * message to show. ReadField copies the four texts as they are and parses the message as a nested
 * document.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_dialogue" substep.</summary>
public class TutorialDialogueSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// The JSON keys are shorter than the field names: "character" fills this one, "style"
    /// dialogueBoxStyle and "position" dialogueBoxPosition.
    /// </summary>
    public string? characterTag;

    public string? characterType;

    public string? dialogueBoxStyle;

    public string? dialogueBoxPosition;

    /// <summary>
    /// Null until a "message" key is read, so a dialogue can exist without one.
    /// </summary>
    public TutorialDialogueMessageClient? message;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "character":
                characterTag = SubstepReaders.Text(value);
                break;
            case "character_type":
                characterType = SubstepReaders.Text(value);
                break;
            case "style":
                dialogueBoxStyle = SubstepReaders.Text(value);
                break;
            case "position":
                dialogueBoxPosition = SubstepReaders.Text(value);
                break;
            case "message":
                message = SubstepReaders.Message(moldManager, value, isMold);
                break;
        }
    }

    public override TutorialDialogueSubstepClient CloneNew() => new();
}
