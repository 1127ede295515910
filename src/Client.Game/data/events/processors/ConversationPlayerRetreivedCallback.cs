using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>Called once the partner of a conversation has been loaded.</summary>
public delegate void ConversationPlayerRetreivedCallback(Conversation conv, Player targetPlayer);
