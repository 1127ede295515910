using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

// Accounts, friends, chat and conversations, shops and the tutorial.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<AccountEventArgs>? AccountEvent;

    public event EventHandler<ActivityLogEventArgs>? ActivityLogEvent;

    public event EventHandler<BlockEventArgs>? BlockEvent;

    public event EventHandler<ChatEventArgs>? ChatEvent;

    public event EventHandler<ConnectCodeEventArgs>? ConnectCodeEvent;

    public event EventHandler<ConversationEventArgs>? ConversationEvent;

    public event EventHandler<FriendEventArgs>? FriendEvent;

    public event EventHandler<HeroEquipEventArgs>? HeroEquipEvent;

    public event EventHandler<MessageEventArgs>? MessageEvent;

    public event EventHandler<PlayerPurchaseEventArgs>? PlayerPurchaseEvent;

    public event EventHandler<PremiumShopEventArgs>? PremiumShopEvent;

    /// <summary>Tutorial changes: queued through <see cref="FireTutorialEvent"/>, or delivered at once by <see cref="InvokeTutorialDelegate"/>.</summary>
    public event EventHandler? TutorialEvent;

    /// <summary>
    /// The account's link changes concern the player named in the record, which may be known before the
    /// session's player is: the raise needs a running session and that player, not a current player.
    /// </summary>
    public virtual void InvokeAccountEvent(AccountEventArgs args)
    {
        var session = GameManager.GetGameSessionHelper();
        if (session != null && !session.IsDisposed && args.Player != null)
        {
            Post(ref AccountEvent, args.Player, args);
        }
    }

    public virtual void InvokeActivityLogEvent(ActivityLogEventArgs args) => PostFromPlayer(ref ActivityLogEvent, args);

    public virtual void InvokeBlockEvent(BlockEventArgs args) => PostFromPlayer(ref BlockEvent, args);

    public virtual void InvokeChatEvent(ChatEventArgs args) => PostFromPlayer(ref ChatEvent, args);

    public virtual void InvokeConnectCodeEvent(ConnectCodeEventArgs args) => PostFromPlayer(ref ConnectCodeEvent, args);

    public virtual void InvokeConversationEvent(ConversationEventArgs args) => PostFromPlayer(ref ConversationEvent, args);

    public virtual void InvokeFriendEvent(FriendEventArgs args) => PostFromPlayer(ref FriendEvent, args);

    public virtual void InvokeHeroEquipEvent(HeroEquipEventArgs args) => PostFromPlayer(ref HeroEquipEvent, args);

    public virtual void InvokeMessageEvent(MessageEventArgs args) => PostFromPlayer(ref MessageEvent, args);

    public virtual void InvokePlayerPurchaseEvent(PlayerPurchaseEventArgs args) => PostFromPlayer(ref PlayerPurchaseEvent, args);

    public virtual void InvokePremiumShopEvent(PremiumShopEventArgs args) => PostFromPlayer(ref PremiumShopEvent, args);

    /// <summary>
    /// Calls the tutorial's listeners at once, the current player as sender. A listener that throws is
    /// logged and the delivery ends there; the caller never sees the exception. When it threw on a change
    /// of a running tutorial, that tutorial's running action is skipped.
    /// </summary>
    public virtual void InvokeTutorialDelegate(TutorialEventArgs args)
    {
        var listeners = Volatile.Read(ref TutorialEvent);
        if (ModelSession.GetCurrentPlayer() is not { } player || listeners == null)
        {
            return;
        }

        try
        {
            listeners(player, args);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
            ForceSkipAfterFailedChange(player, args);
        }
    }

    // A listener that failed on a tutorial's change would leave that tutorial waiting for ever on its
    // running action: the action is skipped. A change that ends the tutorial has nothing left to skip.
    private static void ForceSkipAfterFailedChange(IPlayer player, TutorialEventArgs args)
    {
        if (args.eventType != TutorialEventType.TutorialChange
            || args is not TutorialChangeEventArgs { tutorial: { } tutorial } change
            || change.changeEventType is TutorialChangeEventType.Skipped or TutorialChangeEventType.Completed)
        {
            return;
        }

        player.Controller?.Tutorial?.ForceSkipRunningAction(tutorial.GetTutorialSubtype());
    }

    /// <summary>Queues the tutorial event to its listeners, the current player as sender; nothing without a player or a hub.</summary>
    public static void FireTutorialEvent(EventArgs args)
    {
        if (ModelSession.GetCurrentPlayer() is { } player && Get() is { } events && Volatile.Read(ref events.TutorialEvent) is { } listeners)
        {
            MessageQueue.Invoke(PlainDeliveries.For(listeners), player, args);
        }
    }

    public static void FireTutorialDelegate(TutorialEventArgs args) => Get()?.InvokeTutorialDelegate(args);
}
