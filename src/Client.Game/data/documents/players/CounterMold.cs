using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One named counter of the player or, when the alliance flag is set, of the alliance.</summary>
public class CounterMold : JsonGameMold, INameable
{
    public string? name;

    /// <summary>An integer of either width.</summary>
    public long quantity;

    public bool alliance;

    public CounterMold()
        : base("counter")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "quantity":
                quantity = value.ReadInt64();
                break;
            case "alliance":
                alliance = value.ReadBoolean();
                break;
        }
    }

    public override CounterMold CloneNew() => new();

    public string? GetName() => name;
}
