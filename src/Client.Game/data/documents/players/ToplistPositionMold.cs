using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>The player's or alliance's place in one top list: the list's number, the value that ranks it, the position and when it was taken.</summary>
public class ToplistPositionMold : JsonGameMold
{
    public int toplist;

    public double value;

    public int position;

    public long timestamp;

    public ToplistPositionMold()
        : base("toplist_position")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "toplist":
                toplist = value.ReadInt32();
                break;
            case "value":
                this.value = value.GetDouble();
                break;
            case "position":
                position = value.ReadInt32();
                break;
            case "timestamp":
                timestamp = value.GetLong(true);
                break;
        }
    }

    public override ToplistPositionMold CloneNew() => new();
}
