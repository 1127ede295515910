/*
 * Drives one row of the conversation list by reading a model through a presenter and writing the
 * results into the row's widgets. Init must come first: it stores Model and Presenter, and the
 * refresh methods return early without them. A new message goes through OnMessageReceived, which
 * refreshes the model, the text, the ticker and then the unread look. The ticker calls Tick while
 * the row is shown, and prevTimeElapsed carries state from one tick to the next. Disabling or
 * destroying the row takes it off the ticker, and clicks go to the presenter or to ChatManager.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Messages;

/// <summary>
/// One conversation in the list: the partner's name, the last message, how long ago it came (kept current on the
/// shared ticker while the row shows) and how many are unread; a tap opens the conversation.
/// </summary>
public partial class ConversationView : Component, ITickable
{
    /// <summary>
    /// The widgets may be missing: the methods check for null before they write to one, so a row
    /// can be built without some of them.
    /// </summary>
    public Label? playerNameText;
    public Label? timeText;
    public RichLabel? lastMessageText;
    public RectTransform? notificationTransform;
    public Blueprint<HUDNotification>? hudNotificationBlueprint;
    public Button? selectButton;
    public CanvasGroup? canvasGroup;

    /// <summary>The desktop row's selection for deleting several at once; none on other rows.</summary>
    public Toggle? selectToggle;

    /// <summary>The desktop row's content, shifted while the row is marked for deletion.</summary>
    public RectTransform? contentTransform;

    public Button? deleteButton;

    /// <summary>
    /// Left open at the end because Tick appends the count and the closing bracket, as in
    /// "[messageCount=0]".
    /// </summary>
    public const string NoRecentMessageError = "No most recent message found in conversation [messageCount=";

    /// <summary>
    /// Created by UpdateUnreadMessageDisplay the first time there is unread text, then kept and
    /// reused; hiding goes through its container.
    /// </summary>
    private HUDNotification? hudNotificationInstance;
    /// <summary>
    /// Passed to ChatAgeTicks on a tick and replaced by what that call returns, so the next tick
    /// can compare against it.
    /// </summary>
    private TimeSpan prevTimeElapsed;

    /// <summary>
    /// Null until Init, which sets it together with Presenter.
    /// </summary>
    public ConversationModel? Model { get; private set; }

    public ConversationPresenter? Presenter { get; private set; }

    /// <summary>The unread badge; none before the first unread message.</summary>
    public HUDNotification? Badge => IsAlive(hudNotificationInstance) && hudNotificationInstance.SceneObject.ActiveInHierarchy ? hudNotificationInstance : null;

    /// <summary>
    /// Works whether the row is already active or not: an active row with messages starts ticking
    /// through OnMessageReceived, an inactive one when OnEnable runs later and finds Model and
    /// Presenter set.
    /// </summary>
    public void Init(ConversationModel model, ConversationPresenter presenter)
    {
        Model = model;
        Presenter = presenter;
        model.UpdateUnreadMessages();
        UpdatePlayerFields(model.conversation.GetTargetName());
        if (model.conversation.GetMessages().Count > 0)
        {
            OnMessageReceived();
        }

        // Covers the conversation without messages, for which OnMessageReceived was not called.
        UpdateUnreadMessageDisplay();
    }

    /// <summary>The conversation changed: its last message, its age and its unread count are shown again.</summary>
    public void OnMessageReceived()
    {
        if (Model == null || Presenter == null)
        {
            return;
        }

        // Both refreshes come before the presenter reads the model, otherwise the text and the
        // unread look below would be taken from the previous state.
        Model.UpdateUnreadMessages();
        Model.UpdateMostRecentMessage();
        if (lastMessageText != null)
        {
            lastMessageText.Text = Presenter.GetLastMessageText(Model) ?? string.Empty;
        }

        // A hidden row stays off the ticker. OnEnable starts it when the row is shown, and
        // OnDisable would not run to remove a row that was added while inactive.
        if (IsActiveAndEnabled)
        {
            RestartTicking();
        }

        UpdateUnreadMessageDisplay();
    }

    /// <summary>
    /// Reads the newest message again on each call, so the age follows a message that arrived since
    /// the last tick.
    /// </summary>
    public void Tick(int tickFrequencyMS)
    {
        // Matches both a missing model and a conversation without a newest message; the count in
        // the log is 0 when there is no model.
        if (Model?.conversation.GetMostRecentMessage() is not { } newest)
        {
            LogUtils.LogError(NoRecentMessageError + (Model?.conversation.GetMessages().Count ?? 0) + "]");
            // A zero age and no label: prevTimeElapsed is still carried on, but timeText is not
            // passed.
            prevTimeElapsed = ChatAgeTicks.Tick(this, tickFrequencyMS, TimeSpan.Zero, prevTimeElapsed, null);
            return;
        }

        prevTimeElapsed = ChatAgeTicks.Tick(this, tickFrequencyMS, ChatUIUtils.GetTimeSpanFromSent(newest.SentTs), prevTimeElapsed, timeText);
    }

    /// <summary>Takes the row off the ticker.</summary>
    public void KillTick() => Ticker.SafeRemove(this);

    // A conversation without a message shows no age, and counts as just begun.
    private void RestartTicking()
    {
        if (Model?.conversation.GetMostRecentMessage() is { } newest)
        {
            prevTimeElapsed = ChatAgeTicks.Restart(this, ChatUIUtils.GetTimeSpanFromSent(newest.SentTs), timeText);
        }
        else
        {
            prevTimeElapsed = ChatAgeTicks.Restart(this, TimeSpan.Zero, null);
        }
    }

    public void UpdatePlayerFields(string? name)
    {
        if (playerNameText != null)
        {
            playerNameText.Text = PlayerText.ForRichText(name);
        }
    }

    /// <summary>
    /// Does not recount anything itself: Init and OnMessageReceived call Model.UpdateUnreadMessages
    /// first. A null text from the presenter means there is nothing to show in the badge.
    /// </summary>
    public void UpdateUnreadMessageDisplay()
    {
        if (Model == null || Presenter == null)
        {
            return;
        }

        string? unread = Presenter.GetNumUnreadMessagesText(Model);
        // The badge is instantiated once, on demand. If the text goes from null to "3", to null
        // and then to "5", it is created at "3", hidden with its container, and reused at "5".
        if (unread != null && hudNotificationInstance == null && hudNotificationBlueprint != null && notificationTransform != null)
        {
            hudNotificationInstance = hudNotificationBlueprint.Instantiate(notificationTransform.SceneObject);
        }

        notificationTransform?.SceneObject.SetActive(unread != null);
        if (unread != null && hudNotificationInstance?.text is { } count)
        {
            count.Text = unread;
        }

        // The three labels share a font style but have their own colours; a missing label is
        // skipped.
        foreach ((TextGraphic? text, Color colour) in new (TextGraphic?, Color)[]
        {
            (playerNameText, Presenter.GetTitleColor(Model)), (lastMessageText, Presenter.GetLastMessageColor(Model)), (timeText, Presenter.GetTimeColor(Model)),
        })
        {
            if (text != null)
            {
                text.Color = colour;
                text.FontStyle = Presenter.GetFontStyle(Model);
            }
        }

        if (canvasGroup != null)
        {
            canvasGroup.Alpha = Presenter.GetAlpha(Model);
        }
    }

    /// <summary>
    /// Listeners are added here and removed in OnDestroy, not in OnEnable and OnDisable, so hiding
    /// and showing the row does not add them twice.
    /// </summary>
    protected override void Awake()
    {
        selectButton?.OnClick.AddListener(OnSelectClick);
        deleteButton?.OnClick.AddListener(OnDeleteClick);
    }

    /// <summary>
    /// Does nothing before Init. Afterwards a row shown again leaves delete mode and starts
    /// counting the age afresh, since OnDisable took it off the ticker.
    /// </summary>
    protected override void OnEnable()
    {
        if (Model != null && Presenter != null)
        {
            Presenter.DisableDeleteMode(Model, this);
            RestartTicking();
        }
    }

    protected override void OnDisable() => KillTick();

    protected override void OnDestroy()
    {
        KillTick();
        selectButton?.OnClick.RemoveListener(OnSelectClick);
        deleteButton?.OnClick.RemoveListener(OnDeleteClick);
    }

    private void OnDeleteClick()
    {
        if (Model != null && Presenter != null)
        {
            Presenter.HandleDeleteClick(Model, this);
        }
    }

    /// <summary>
    /// Opening is done by an event and not by the row itself. It needs the chat manager because the
    /// event carries the current panel state.
    /// </summary>
    private void OnSelectClick()
    {
        if (Model?.conversation is { } conversation && ChatManager.Get() is { } chat)
        {
            ChatManager.FireConversationPanelStateEvent(this, new ConversationPanelOpenConversationEventArgs(new ConversationWrapper(conversation), null, chat.ConversationPanelState));
        }
    }
}
