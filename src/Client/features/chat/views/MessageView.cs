/*
 * Fills a reusable row in one pass and then changes parts of it on its own. Init takes the row off
 * the ticker, stores model, presenter and context, restarts the age updates and asks the presenter
 * for each text, colour and visibility. From then on Tick, clicks and translation updates work
 * from the stored fields, so the row decides nothing about a line's content itself. Ticking is
 * tied to being enabled: OnDisable stops it, and OnEnable restarts it if a model is set.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>
/// One pooled row of a chat list: it shows its model through its presenter, keeps its time-ago label current on the
/// ticker (every second while the line is young, then every minute, then every hour) and hands its translate clicks
/// to the presenter. Every part but the content label may be missing from a row's blueprint.
/// </summary>
public class MessageView<T, U> : Component, IMessageView, ITickable
    where T : AbstractMessageModel<U>
    where U : IMessage
{
    public const string NullModelError = "Aborted SetChatContent() as the model is null";
    public const string NoContentError = "Cannot set text as contentText is null!";
    public const string NoButtonError = "translatePanel.button is not available!";
    public const string NoButtonImageError = "Cannot set color as translatePanel.buttonImage is not available!";
    public const string NoButtonTextError = "translatePanel.buttonText is not available!";

    public RichLabel? titleText;
    public Label? timeLabelText;
    public RichLabel? contentText;
    public MessageTranslatePanel? translatePanel;
    public CanvasGroup? canvasGroup;
    public MessageViewPlayerOptional? optionalComponent;
    public MessageViewSystemOptional? systemOptionalComponent;

    private T? model;
    private IMessagePresenter<T, U>? presenter;
    private IPanelContext? context;
    /// <summary>
    /// Age of the line at the last restart or tick. ChatAgeTicks gets it beside the new age and
    /// returns the value to keep for the next call.
    /// </summary>
    private TimeSpan prevTimeElapsed;

    public T? Model => model;

    public IMessagePresenter<T, U>? Presenter => presenter;

    public IPanelContext? Context => context;

    public IMessage? Message => model is null ? null : model.message;

    /// <summary>
    /// True when the row has a translate panel at all; whether the line shown can be translated is
    /// asked of the presenter in HandleTranslateTweaks.
    /// </summary>
    public bool CanTranslate => translatePanel != null;

    /// <summary>Shows the model; called each time the row is given a line, and again when its line changes.</summary>
    public void Init(T? newModel, IMessagePresenter<T, U> newPresenter, IPanelContext? newContext)
    {
        // Runs before the fields change, so the row leaves the ticker before it takes on another
        // line.
        Cleanup();
        model = newModel;
        presenter = newPresenter;
        context = newContext;
        if (newModel == null)
        {
            // A null model ends here with the row off the ticker and its labels untouched;
            // OnEnable will not restart it either, since the stored model is null.
            LogUtils.LogError(NullModelError);
            return;
        }

        BeginTimeCadence();
        SetMessageContent();
    }

    /// <summary>
    /// Needs a model and a presenter, because the methods it calls use both without a check; Init
    /// gets here only with a model.
    /// </summary>
    public void SetMessageContent()
    {
        SetRegularContent();
        if (CanTranslate)
        {
            HandleTranslateTweaks();
        }
    }

    /// <summary>After a translate click: the text as now chosen, and the button to match.</summary>
    public void DisplayUpdateOnTranslateClicked()
    {
        if (model != null && presenter != null)
        {
            SetContentText(presenter.GetMessageContent(model, this));
            UpdateTranslateButtonDisplay();
        }
    }

    /// <summary>
    /// Changes only whether the button takes clicks, not its look or visibility. A row without a
    /// panel, or a panel without a button, logs an error and stays as it is.
    /// </summary>
    public void SetTranslateButtonEnabled(bool isEnabled)
    {
        if (translatePanel?.button is not { } button)
        {
            LogUtils.LogError(NoButtonError);
            return;
        }

        button.interactable = isEnabled;
    }

    public void Tick(int tickFrequencyMS)
    {
        // Without a model the previous age is passed as the current one, so no time seems to have
        // passed, and the label is withheld so that nothing is written to it.
        TimeSpan elapsed = model == null ? prevTimeElapsed : ChatUIUtils.GetTimeSpanFromSent(model.message.SentTime);
        prevTimeElapsed = ChatAgeTicks.Tick(this, tickFrequencyMS, elapsed, prevTimeElapsed, model == null ? null : timeLabelText);
    }

    /// <summary>Ends the row's time updates; a row is on the ticker at most once.</summary>
    public virtual void Cleanup()
    {
        Ticker.SafeRemove(this);
        optionalComponent?.Cleanup();
    }

    protected override void Awake()
    {
        // Added once for the row's life: the handlers read model and presenter at the time of the
        // click, so a reused row needs no new listeners.
        translatePanel?.button?.onClick.AddListener(HandleTranslateButtonClick);
        systemOptionalComponent?.actionButton.AddOnClick(OnActionClick, true);
    }

    protected override void OnEnable() => BeginTimeCadence();

    protected override void OnDisable() => Cleanup();

    private void BeginTimeCadence()
    {
        // Init may come before or after the row is enabled. Whichever comes second finds both
        // conditions met and starts the updates; the earlier call does nothing.
        if (model != null && IsActiveAndEnabled)
        {
            prevTimeElapsed = ChatAgeTicks.Restart(this, ChatUIUtils.GetTimeSpanFromSent(model.message.SentTime), timeLabelText);
        }
    }

    private void SetRegularContent()
    {
        T shown = model!;
        IMessagePresenter<T, U> by = presenter!;
        if (titleText != null)
        {
            titleText.Color = by.GetTitleTextColor(shown, this);
        }

        // The content is returned directly, while the title comes through a callback that the
        // presenter invokes, which is why SetTitleText checks the row again before writing.
        SetContentText(by.GetMessageContent(shown, this));
        by.GetMessageTitle(shown, this, SetTitleText);
        UpdateTranslateButtonDisplay();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = by.GetAlpha(shown, this);
        }

        if (optionalComponent != null)
        {
            // The context has to be set before the presenter fills the extras, because SetAvatar
            // passes it on to the portrait.
            optionalComponent.SetContext(context);
            by.SetOptionalDisplay(optionalComponent, shown, this);
        }

        if (systemOptionalComponent != null)
        {
            by.SetSystemOptionalDisplay(systemOptionalComponent, shown, this);
        }
    }

    private void HandleTranslateTweaks()
    {
        bool translatable = presenter!.CanTranslateMessage(model!, this);
        // Set both ways for each line, since a reused row may still have the panel hidden or shown
        // from its previous one.
        translatePanel!.SceneObject.SetActive(translatable);
        if (translatable)
        {
            UpdateTranslateButtonDisplay();
        }
    }

    private void UpdateTranslateButtonDisplay()
    {
        if (translatePanel == null || model == null || presenter == null)
        {
            return;
        }

        if (translatePanel.buttonGraphic is { } graphic)
        {
            graphic.Color = presenter.GetTranslateGraphicColor(model, this);
        }
        else
        {
            LogUtils.LogError(NoButtonImageError);
        }

        if (translatePanel.buttonText is { } label)
        {
            label.Text = presenter.GetTranslateButtonText(model, this) ?? string.Empty;
        }
        else
        {
            LogUtils.LogError(NoButtonTextError);
        }
    }

    private void SetTitleText(string text)
    {
        // The title may arrive once the row is gone, so a destroyed row ignores it.
        if (titleText != null && !IsDestroyed)
        {
            titleText.Text = text;
        }
    }

    private void SetContentText(string text)
    {
        // A missing content label is logged, whereas a missing title label is passed over in
        // silence.
        if (contentText == null)
        {
            LogUtils.LogError(NoContentError);
            return;
        }

        contentText.Text = text;
    }

    private void OnActionClick()
    {
        if (model != null && presenter != null)
        {
            presenter.OnActionClick(model, this);
        }
    }

    private void HandleTranslateButtonClick()
    {
        if (model != null && presenter != null)
        {
            presenter.HandleTranslateClick(model, this);
        }
    }
}
