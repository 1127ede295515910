namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>An outside account was linked, unlinked or found to belong to another player; posted while a session runs and the record names its player, dropped otherwise.</summary>
    void InvokeAccountEvent(AccountEventArgs args);

    void InvokeActivityLogEvent(ActivityLogEventArgs args);

    /// <summary>The player blocked or unblocked another player.</summary>
    void InvokeBlockEvent(BlockEventArgs args);

    /// <summary>A chat line, a polled history or a translation for a room.</summary>
    void InvokeChatEvent(ChatEventArgs args);

    /// <summary>A code to connect the account to another device arrived.</summary>
    void InvokeConnectCodeEvent(ConnectCodeEventArgs args);

    /// <summary>A private conversation changed.</summary>
    void InvokeConversationEvent(ConversationEventArgs args);

    /// <summary>The friends list arrived or a friend's gift was collected.</summary>
    void InvokeFriendEvent(FriendEventArgs args);

    /// <summary>A hero put gear on, took it off, or had a worn piece upgraded.</summary>
    void InvokeHeroEquipEvent(HeroEquipEventArgs args);

    /// <summary>The player's private message was taken by the server.</summary>
    void InvokeMessageEvent(MessageEventArgs args);

    void InvokePlayerPurchaseEvent(PlayerPurchaseEventArgs args);

    /// <summary>The premium shop opened, or a store purchase started, was granted or failed.</summary>
    void InvokePremiumShopEvent(PremiumShopEventArgs args);

    /// <summary>Delivered at once rather than queued.</summary>
    void InvokeTutorialDelegate(TutorialEventArgs args);
}
