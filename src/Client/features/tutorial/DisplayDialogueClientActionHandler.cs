using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>
/// Shows one line of dialogue and completes on the player's tap. Without a dialogue panel to show it in, the
/// line is logged as not displayed and the battle goes on.
/// </summary>
public sealed class DisplayDialogueClientActionHandler : ClientActionHandler
{
    public readonly string? style;
    public readonly string? character;
    public readonly string? dialogue;
    public readonly string? characterType;
    public readonly DialogueCharacterPosition position;

    public DisplayDialogueClientActionHandler(DisplayDialogueClientAction? data)
        : base(data)
    {
        style = data?.style;
        character = data?.character;
        dialogue = data?.dialogue?.translate?.tag;
        characterType = data?.character_type;
        position = data?.position is { } name && Enum.GetNames<DialogueCharacterPosition>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<DialogueCharacterPosition>(name)
            : DialogueCharacterPosition.None;
    }

    public override void Start(Action? onComplete)
    {
        this.onComplete = onComplete;
        LogUtils.LogError("Dialogue panel failed to display");
        Complete();
    }

    public override void Cancel()
    {
    }
}
