using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for chat rooms by target, realm chat history poll limit.</summary>
public class ChatService : IChatService
{
    public const int RealmChatHistoryPollLimit = 25;

    public int GetRealmChatHistoryPollLimit() => RealmChatHistoryPollLimit;
}
