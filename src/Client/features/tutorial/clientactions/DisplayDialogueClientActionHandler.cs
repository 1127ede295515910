using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Shows one line of dialogue in the battle's dialogue window and completes on the player's tap. A line that
/// follows at once keeps the window open; a line that cannot be shown is logged and the battle goes on.
/// </summary>
public sealed class DisplayDialogueClientActionHandler : ClientActionHandler
{
    public readonly string? style;
    public readonly string? character;
    public readonly string? dialogue;
    public readonly string? characterType;
    public readonly DialogueCharacterPosition position;

    /// <summary>The window that shows the line, kept from the moment it is shown.</summary>
    public Component? window;

    private AbstractDialoguePanel? tappedPanel;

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

    public override bool IsDialogue => true;

    public override void Start(Action? onComplete)
    {
        this.onComplete = onComplete;
        // Without a canvas scene the panel's factory calls neither back, and the battle would wait on the line; a battle
        // fought without a scene (replayed, or checked beside one on screen) shows no line either.
        if (CoreCanvasScene.Get() == null || BattleController.Instance is { Stage.Hud: null })
        {
            OnFailed();
            return;
        }

        string? line = dialogue == null ? null : LanguageContext.GetScriptLanguageEntry(dialogue, dialogue);
        DialoguePanel.CreateDialoguePanel(this, style, character, characterType, line, OnShown, OnFailed, position);
    }

    public override void Cancel()
    {
        RemoveTapHandler();
        AbstractDialoguePanel.Instance?.ClearDialog();
        HideWindow();
    }

    /// <summary>Closes the window unless the battle's next action is another line, then hands the end on once.</summary>
    public override void Complete()
    {
        RemoveTapHandler();
        if (BattleController.Instance is not { } battle || battle.CloseDialoguePanel())
        {
            AbstractDialoguePanel.Instance?.ClearDialog();
            HideWindow();
        }

        base.Complete();
    }

    private void OnShown(Component shown)
    {
        window = shown;
        shown.SceneObject.SetActive(true);
        if (AbstractDialoguePanel.Instance is not { tapButton: { } tap } panel)
        {
            // Without a panel no tap can end the line: the battle would wait on it for ever, so the line ends here.
            LogUtils.LogError("Dialogue panel was null for client action!");
            Cancel();
            base.Complete();
            return;
        }

        tappedPanel = panel;
        tap.OnClick.AddListener(OnTap);
    }

    private void OnFailed()
    {
        LogUtils.LogError("Dialogue panel failed to display");
        Complete();
    }

    private void OnTap()
    {
        RemoveTapHandler();
        Complete();
    }

    private void RemoveTapHandler()
    {
        if (tappedPanel is { tapButton: { } tap } && EngineObject.IsAlive(tappedPanel))
        {
            tap.OnClick.RemoveListener(OnTap);
        }

        tappedPanel = null;
    }

    private void HideWindow()
    {
        if (EngineObject.IsAlive(window))
        {
            window!.SceneObject.SetActive(false);
        }
    }
}
