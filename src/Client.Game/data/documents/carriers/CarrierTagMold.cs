/*
 * Reads a carrier tag, whose only field here is a name exposed through INameable.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>A tag that groups carriers.</summary>
public class CarrierTagMold : JsonGameMold, INameable
{
    public string? name;

    public CarrierTagMold()
        : base("carrier_tag")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
        }
    }

    public override CarrierTagMold CloneNew() => new();

    /// <summary>
    /// Returns the name exactly as read, or null when the document had no "name" key.
    /// </summary>
    public string? GetName() => name;
}
