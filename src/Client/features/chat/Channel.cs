/*
 * Copies a channel mold's values into settable properties, so later changes leave the mold as it
 * was; the explicit cast passes a null mold through as null, where the constructor would throw.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The runtime form of a "channel" document.</summary>
public class Channel : GameData
{
    public Channel(ChannelMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        LastId = mold.last_id;
        Limit = mold.limit;
        CreatedTs = mold.created_ts;
    }

    public long Uid { get; set; }

    public long LastId { get; set; }

    public int Limit { get; set; }

    public long CreatedTs { get; set; }

    public static explicit operator Channel?(ChannelMold? mold) => mold == null ? null : new Channel(mold);
}
