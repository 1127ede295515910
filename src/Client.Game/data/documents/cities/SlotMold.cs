using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>A named slot with a quantity, of a city, a structure or an item.</summary>
public class SlotMold : JsonGameMold, INameable
{
    public string? name;

    public int quantity;

    public SlotMold()
        : base("slot")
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
                quantity = value.ReadInt32();
                break;
        }
    }

    public override SlotMold CloneNew() => new();

    public string? GetName() => name;
}
