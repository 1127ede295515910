using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// What the tutorial's own dialogue panels add to a dialogue panel: the line comes from a dialogue substep, the tap
/// tells the tutorial to go on, the player may sign in from the line, and a run of lines can be skipped once confirmed.
/// </summary>
public abstract class AbstractTutorialDialoguePanel : AbstractDialoguePanel
{
    public const string SkipTitleKey = "warning_header_text";
    public const string SkipMessageKey = skipDialogPrompt;

    public Button? signInButton;

    private NotificationWindow? skipDialogueWindow;
    private PlayerEvents? listenedEvents;

    /// <summary>The line shown now; none before the first.</summary>
    public ClientTutorialMoldDialogueSubstep? substep { get; private set; }

    /// <summary>The window the panel sits in.</summary>
    public TutorialWindow? window
    {
        get => GetWindow() as TutorialWindow;
        set => SetWindow(value);
    }

    /// <summary>The whole-panel tap that goes on.</summary>
    public Button? continueButton => tapButton;

    /// <summary>The open skip confirmation; none while there is none.</summary>
    public NotificationWindow? SkipConfirmation => EngineObject.IsAlive(skipDialogueWindow) && !skipDialogueWindow!.IsClosed ? skipDialogueWindow : null;

    /// <summary>Shows the substep's line: its speaker on the side it names, in the style it names.</summary>
    public virtual void InitTutorial(ClientTutorialMoldDialogueSubstep line, bool ftue)
    {
        substep = line;
        string text = LanguageContext.GetScriptLanguageEntry(line.GetDialogueLanguageTag(), null) ?? string.Empty;
        Init(line.GetDialogueCharacterTag(), text, line.GetDialogueCharacterType(), line.GetDialogueBoxStyle(), ParsePosition(line.GetPosition()));
        signInButton?.SceneObject.SetActive(true);
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (substep != null)
        {
            CorePlayerEvents.FireTutorialDelegate(new TutorialDialogEventArgs(TutorialDialogEventType.DialogContinue, substep));
        }
    }

    /// <summary>The critical confirmation, above the tutorial's blocker; its OK passes over the run of lines.</summary>
    public override void OnSkipButtonClick()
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

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayerEvents.Get() is { } events)
        {
            listenedEvents = events;
            events.AccountEvent += OnAccountEvent;
        }

        signInButton?.OnClick.AddListener(OnSignInButtonClick);
    }

    protected override void OnDisable()
    {
        if (listenedEvents != null)
        {
            listenedEvents.AccountEvent -= OnAccountEvent;
            listenedEvents = null;
        }

        signInButton?.OnClick.RemoveListener(OnSignInButtonClick);

        // A window opened over the dialogue keeps its confirmation; otherwise it goes with the panel.
        if (!ActivityManager.HasActivity())
        {
            CloseSkipConfirmation();
        }
    }

    protected void CloseSkipConfirmation()
    {
        if (SkipConfirmation is { } open)
        {
            open.Close(NotificationBoxResult.Close);
        }

        skipDialogueWindow = null;
    }

    // The sign-in window stands over the dialogue; its close goes back to it.
    private void OnSignInButtonClick()
    {
        if (WindowFactory.Instance?.GetTutorialLinkPanel() is not { } linkWindow)
        {
            return;
        }

        linkWindow.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
        ActivityManager.Show(linkWindow, PanelType.Popup, true);
    }

    // An account made or linked needs no sign-in: the button stays hidden until the next line.
    private void OnAccountEvent(object? sender, AccountEventArgs args)
    {
        if (!IsDestroyed && args.EventType is AccountEventType.Register or AccountEventType.LinkSuccess)
        {
            signInButton?.SceneObject.SetActive(false);
        }
    }

    private void OnSkipResult(AbstractNotificationBox box, NotificationBoxResult result)
    {
        if (result == NotificationBoxResult.Ok)
        {
            TutorialController.GetTutorialController()?.SkipDialogSteps();
        }
    }
}
