using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>A named integer, such as "attack" or "defense", in the level documents of structures, heroes, items and carriers.</summary>
public class AttributeMold : JsonGameMold
{
    public int value;

    public AttributeMold()
        : base("attribute")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "value":
                this.value = value.ReadInt32();
                break;
        }
    }

    public override AttributeMold CloneNew() => new();
}
