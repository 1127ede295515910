using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Features.Chat.Channels;

/// <summary>The empty channels the handlers start from, made from the channel documents of the data set.</summary>
public static class ChannelDocuments
{
    /// <summary>A channel from the "channel" document of the subtype; without one, an empty channel of the handler's limit.</summary>
    public static Channel Make(string subtype, int limit)
    {
        ChannelMold mold = MoldManager.Get()?.GetMold<ChannelMold>("channel", subtype) ?? new ChannelMold { limit = limit };
        var made = new Channel(mold) { UniqueId = 0 };
        if (made.Limit < 1)
        {
            made.Limit = limit;
        }

        return made;
    }
}
