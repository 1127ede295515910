using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "cache" document.</summary>
public class Cache : GameData
{
    public Cache(CacheMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        Stackable = mold.stackable;
        Source = mold.source;
        Duration = mold.duration;
        SourcePlayer = mold.source_player;
        CreatedTs = mold.created_ts;
        SourcePlayerName = mold._source_player_name;
        SourcePlayerIcon = mold._source_player_icon;
    }

    public string? Name { get; set; }

    public int Quantity { get; set; }

    public bool Stackable { get; set; }

    public int Source { get; set; }

    public int Duration { get; set; }

    public long SourcePlayer { get; set; }

    public long CreatedTs { get; set; }

    public string? SourcePlayerName { get; set; }

    public int SourcePlayerIcon { get; set; }

    public static explicit operator Cache?(CacheMold? mold) => mold == null ? null : new Cache(mold);
}
