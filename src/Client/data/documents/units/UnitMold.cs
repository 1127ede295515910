using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Units;

/// <summary>A stack of units of one kind: how many, and the attributes (health, attack ...) of one unit.</summary>
public class UnitMold : JsonGameMold
{
    public long quantity;

    public AttributeMold?[]? attributes;

    public UnitMold()
        : base("unit")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        switch (key)
        {
            case "quantity":
                quantity = value.GetLong(true);
                break;
            case "attributes":
                attributes = value.ParseBaseObjectArray<AttributeMold>(moldManager, isMold);
                break;
        }
    }

    public override UnitMold CloneNew() => new();

    public override UnitMold DoClone() => new()
    {
        quantity = quantity,
        attributes = attributes,
    };

    /// <summary>The value of the first attribute of that subtype (any case); 0 without one.</summary>
    public int GetAttributeValue(string key)
    {
        if (attributes == null)
        {
            return 0;
        }

        foreach (var attribute in attributes)
        {
            if (attribute != null && string.Equals(attribute.subtype, key, StringComparison.OrdinalIgnoreCase))
            {
                return attribute.value;
            }
        }

        return 0;
    }

    public int GetHealth() => GetAttributeValue("health");

    /// <summary>The health of the whole stack: quantity times one unit's health.</summary>
    public long GetTotalHealthByQuantity() => quantity * GetHealth();
}
