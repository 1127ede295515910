/*
 * Gives a dialogue panel its speaker, box style, position and text tag; the first three are raw
 * nullable strings, while the text tag goes through a shared helper.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_dialogue" substep: the values its action reads.</summary>
public partial class ClientTutorialMoldDialogueSubstep : ClientTutorialTypedSubstep<TutorialDialogueSubstepClient>
{
    public ClientTutorialMoldDialogueSubstep(TutorialDialogueSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetDialogueCharacterTag() => data.characterTag;

    public string? GetDialogueCharacterType() => data.characterType;

    public string? GetDialogueBoxStyle() => data.dialogueBoxStyle;

    public string? GetPosition() => data.dialogueBoxPosition;

    /// <summary>
    /// The message is passed on unchecked, together with the error text worded for a null one.
    /// </summary>
    public string? GetDialogueLanguageTag() => SubstepMessages.GetLanguageTag(data.message, "Tutorial Dialogue object for tutorial dialogue substep was null!");
}
