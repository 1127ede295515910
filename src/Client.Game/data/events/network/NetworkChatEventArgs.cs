using Zorvikar.Client.Data.Documents.Chats;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>A pushed chat line and the channel it was said in.</summary>
public class NetworkChatEventArgs : EventArgs
{
    public NetworkChatEventArgs(long channelUid, ChatMold chat)
    {
        ChannelUid = channelUid;
        Chat = chat;
    }

    public long ChannelUid { get; }

    public ChatMold Chat { get; }
}
