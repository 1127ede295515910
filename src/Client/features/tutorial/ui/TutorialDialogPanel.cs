using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The tutorial's dialogue panel: the speaker beside the line, a tap anywhere to go on, and a confirmed skip of a
/// run of lines. It is re-initialised for every line and hidden between runs by the UI controller.
/// </summary>
public partial class TutorialDialogPanel : Component
{
    public const string SkipTitleKey = "warning_header_text";
    public const string SkipMessageKey = "skip_dialog_prompt";

    public Button? continueButton;
    public Button? skipButton;
    public Button? signInButton;
    public Label? nameText;
    public Label? dialogueText;
    public SceneObject? leftSpeaker;
    public SceneObject? rightSpeaker;
    public Label? leftSpeakerText;
    public Label? rightSpeakerText;

    private NotificationWindow? skipDialogueWindow;

    /// <summary>The window the panel sits in.</summary>
    public TutorialWindow? window { get; set; }

    private PlayerEvents? listenedEvents;

    /// <summary>The line shown now; none before the first.</summary>
    public ClientTutorialMoldDialogueSubstep? substep { get; private set; }

    /// <summary>The open skip confirmation; none while there is none.</summary>
    public NotificationWindow? SkipConfirmation => EngineObject.IsAlive(skipDialogueWindow) && !skipDialogueWindow!.IsClosed ? skipDialogueWindow : null;

    /// <summary>Shows the substep's line: its speaker on the side it names, its text, and skip only where a run follows.</summary>
    public void InitTutorial(ClientTutorialMoldDialogueSubstep line, bool ftue)
    {
        substep = line;
        DialogueCharacterPosition side = Enum.TryParse(line.GetPosition(), true, out DialogueCharacterPosition parsed) ? parsed : DialogueCharacterPosition.None;
        string speaker = LanguageContext.GetScriptText(line.GetDialogueCharacterTag(), line.GetDialogueCharacterTag()) ?? string.Empty;
        if (nameText != null)
        {
            nameText.Text = speaker;
        }

        if (dialogueText != null)
        {
            dialogueText.Text = LanguageContext.GetScriptLanguageEntry(line.GetDialogueLanguageTag(), null) ?? string.Empty;
        }

        ShowSpeaker(side, speaker);
        skipButton?.SceneObject.SetActive(TutorialController.GetTutorialController()?.CanSkipDialogue() == true);
        signInButton?.SceneObject.SetActive(true);
        CloseSkipConfirmation();
    }

    /// <summary>Hides both speakers.</summary>
    public void ClearDialog()
    {
        leftSpeaker?.SetActive(false);
        rightSpeaker?.SetActive(false);
    }

    protected override void Awake()
    {
        continueButton?.OnClick.AddListener(OnButtonClick);
        skipButton?.OnClick.AddListener(OnSkipButtonClick);
        signInButton?.OnClick.AddListener(OnSignInButtonClick);
    }

    protected override void OnEnable()
    {
        if (PlayerEvents.Get() is { } events)
        {
            listenedEvents = events;
            events.AccountEvent += OnAccountEvent;
        }
    }

    protected override void OnDisable()
    {
        if (listenedEvents != null)
        {
            listenedEvents.AccountEvent -= OnAccountEvent;
            listenedEvents = null;
        }

        // A window opened over the dialogue keeps its confirmation; otherwise it goes with the panel.
        if (!ActivityManager.HasActivity())
        {
            CloseSkipConfirmation();
        }
    }

    private void OnButtonClick()
    {
        SoundManager.Instance?.PlayButtonSecondary();
        if (substep != null)
        {
            CorePlayerEvents.FireTutorialDelegate(new TutorialDialogEventArgs(TutorialDialogEventType.DialogContinue, substep));
        }
    }

    // The sign-in window stands over the dialogue; its close goes back to it.
    private void OnSignInButtonClick()
    {
        if (WindowFactory.Instance?.GetTutorialLinkPanel() is not { } window)
        {
            return;
        }

        window.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    // An account made or linked needs no sign-in: the button stays hidden until the next line.
    private void OnAccountEvent(object? sender, AccountEventArgs args)
    {
        if (!IsDestroyed && args.EventType is AccountEventType.Register or AccountEventType.LinkSuccess)
        {
            signInButton?.SceneObject.SetActive(false);
        }
    }

    private void OnSkipButtonClick()
    {
        if (SkipConfirmation is { } open)
        {
            open.SceneObject.SetActive(true);
            return;
        }

        skipDialogueWindow = NotificationWindow.ShowCritical(Text(SkipTitleKey), Text(SkipMessageKey), NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (skipDialogueWindow != null)
        {
            skipDialogueWindow.ResultEvent += OnSkipResult;
        }
    }

    private void OnSkipResult(AbstractNotificationBox box, NotificationBoxResult result)
    {
        if (result == NotificationBoxResult.Ok)
        {
            TutorialController.GetTutorialController()?.SkipDialogSteps();
        }
    }

    private void CloseSkipConfirmation()
    {
        if (SkipConfirmation is { } open)
        {
            open.Close(NotificationBoxResult.Close);
        }

        skipDialogueWindow = null;
    }

    private void ShowSpeaker(DialogueCharacterPosition side, string speaker)
    {
        bool right = side == DialogueCharacterPosition.Right;
        leftSpeaker?.SetActive(!right);
        rightSpeaker?.SetActive(right);
        Label? label = right ? rightSpeakerText : leftSpeakerText;
        if (label != null)
        {
            label.Text = Initials(speaker);
        }
    }

    // The placeholder speaker shows who talks by the initials of the name.
    private static string Initials(string name)
    {
        Span<char> initials = stackalloc char[2];
        int count = 0;
        foreach (string word in name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (count < initials.Length)
            {
                initials[count++] = char.ToUpperInvariant(word[0]);
            }
        }

        return count == 0 ? "?" : new string(initials[..count]);
    }

    private static string Text(string key) => LanguageContext.GetScriptText(key, key);
}
