/*
 * Runs the story dialogue's panel by passing each line to the speakers' stage and tying the panel
 * to the battle around it. Init prepares a line: stage, HUD blur, skip button, and any
 * confirmation left open. SetCharacter lets the stage choose between a model and the portrait, and
 * the stage calls back into SetCharacterImage only for a portrait. The skip button opens a
 * confirmation, and only its Ok reaches the battle. OnDisable undoes what a shown line switched
 * on.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The large story dialogue panel: 3D speakers left and right of the line, or a remote speaker's framed portrait,
/// the name plate on the speaker's side, and, in a carrier battle, a confirmed skip of the battle's dialogue.
/// </summary>
public partial class ExpandedDialoguePanel : DialoguePanel
{
    public const string WarningHeaderKey = "warning_header_text";

    /// <summary>The speakers' stage: slots, portrait, name plate and the camera that draws them.</summary>
    public DialogueStage? speakers;

    public Button? skipButton;

    private NotificationWindow? skipDialogueWindow;

    /// <summary>The battle HUD's blur while a battle dialogue shows.</summary>
    public PanelBackgroundBlur? backgroundBlur { get; private set; }

    /// <summary>The open skip confirmation; none while there is none.</summary>
    public NotificationWindow? SkipConfirmation => EngineObject.IsAlive(skipDialogueWindow) && !skipDialogueWindow!.IsClosed ? skipDialogueWindow : null;

    public override void Init(string? characterSubtype, string? dialogue, string? characterType, string? dialogueStyle, DialogueCharacterPosition position)
    {
        base.Init(characterSubtype, dialogue, characterType, dialogueStyle, position);
        speakers?.BeginLine(dialogueStyle, position);
        if (CoreCanvasScene.Get()?.GetState() == SceneState.Minigame && MinigameBaseHud.GetActiveHud()?.panelBackgroundBlur is { } blur)
        {
            // Kept so that OnDisable can switch off the same blur that was enabled here, without
            // looking up the HUD again.
            backgroundBlur = blur;
            blur.Enable(null, false, false);
        }

        // With no battle the button keeps its state, which is hidden as the blueprint built it.
        if (BattleController.Instance is { } battle)
        {
            skipButton?.SceneObject.SetActive(battle.CanSkipDialogue());
        }

        // A confirmation opened during the previous line does not outlive it.
        CloseSkipConfirmation();
    }

    /// <summary>A remote speaker shows as a portrait, any other as a 3D model.</summary>
    public override void SetCharacter(string? characterSubtype, string? characterType, DialogueCharacterPosition position) =>
        speakers?.Speak(style, characterSubtype, position, () => SetCharacterImage(characterSubtype, characterType));

    public override void SetCharacterImage(string? characterSubtype, string? characterType)
    {
        switch (characterType)
        {
            case CarrierCharacter:
                speakers?.ShowCarrierPortrait(characterSubtype);
                break;
            case FactionCharacter:
                speakers?.ShowFactionIcon(characterSubtype);
                break;
            case UnknownCharacter:
                // Only this one subtype has a picture to load; any other unknown speaker leaves
                // the portrait as it was.
                if (characterSubtype == TutorialDialogPanel.UnknownVoiceCarrier)
                {
                    speakers?.ShowCarrierPortrait(characterSubtype);
                }

                break;
            default:
                speakers?.ShowSilhouette(true);
                break;
        }
    }

    public override void ClearDialog() => speakers?.ClearSpeakers();

    /// <summary>
    /// Stretching over the insets can shift the places the speakers stand under, so the slots are
    /// aligned again afterwards. Repeated calls are harmless: a request made during an awaited
    /// transition returns at once, and a later one restarts the running alignment.
    /// </summary>
    public override void HandleCanvasOffsets()
    {
        StretchBackgroundAndBoxOverInsets();
        speakers?.RequestAlignment();
    }

    public override void OnSkipButtonClick()
    {
        // A second press brings back the confirmation still open instead of stacking another over
        // it.
        if (SkipConfirmation is { } open)
        {
            open.SceneObject.SetActive(true);
            return;
        }

        skipDialogueWindow = NotificationBox.Show(Text(WarningHeaderKey), Text(skipDialogPrompt), NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (skipDialogueWindow != null)
        {
            skipDialogueWindow.ResultEvent += (_, result) =>
            {
                if (result == NotificationBoxResult.Ok)
                {
                    // The battle is looked up when the answer comes, since it may have ended while
                    // the window stood open; then nothing happens.
                    BattleController.Instance?.SkipDialogue();
                }
            };
        }
    }

    protected override void Start()
    {
        base.Start();
        speakers?.RequestAlignment();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, so showing the panel again does not make one press
        // run the handler twice.
        skipButton?.OnClick.AddListener(OnSkipButtonClick);
    }

    protected override void OnDisable()
    {
        backgroundBlur?.Disable(false);
        // Also resets the remote side to none, so the next line does not start with an old
        // portrait's side.
        speakers?.HideRemote();
        skipButton?.OnClick.RemoveListener(OnSkipButtonClick);
        CloseSkipConfirmation();
    }

    /// <summary>
    /// Closes with the Close result, which the handler ignores, so putting the window away never
    /// skips the dialogue. The field is cleared even when the window was already closed or
    /// destroyed.
    /// </summary>
    private void CloseSkipConfirmation()
    {
        if (SkipConfirmation is { } open)
        {
            open.Close(NotificationBoxResult.Close);
        }

        skipDialogueWindow = null;
    }
}
