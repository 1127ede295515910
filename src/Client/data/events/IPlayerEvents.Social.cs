namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>Posted while a session runs and the record names its player; dropped otherwise.</summary>
    void InvokeAccountEvent(AccountEventArgs args);

    void InvokeActivityLogEvent(ActivityLogEventArgs args);

    void InvokeBlockEvent(BlockEventArgs args);

    void InvokeChatEvent(ChatEventArgs args);

    void InvokeConnectCodeEvent(ConnectCodeEventArgs args);

    void InvokeConversationEvent(ConversationEventArgs args);

    void InvokeFriendEvent(FriendEventArgs args);

    void InvokeHeroEquipEvent(HeroEquipEventArgs args);

    void InvokeMessageEvent(MessageEventArgs args);

    void InvokePlayerPurchaseEvent(PlayerPurchaseEventArgs args);

    void InvokePremiumShopEvent(PremiumShopEventArgs args);

    /// <summary>Delivered at once rather than queued.</summary>
    void InvokeTutorialDelegate(TutorialEventArgs args);
}
