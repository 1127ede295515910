using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>Called once the partner of a conversation has been loaded.</summary>
public delegate void ConversationPlayerRetreivedCallback(Conversation conv, Player targetPlayer);
