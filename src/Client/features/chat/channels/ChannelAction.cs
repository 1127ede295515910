using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Channels;

/// <summary>Told of a channel handler's state, with the room its channel serves and the channel.</summary>
public delegate void ChannelAction(ChannelHandlerState state, ChatRoom chatRoom, Channel? channel);
