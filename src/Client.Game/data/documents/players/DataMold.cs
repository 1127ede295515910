/*
 * Holds one pair of texts, read from the JSON keys "key" and "value".
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One key-value pair of texts, such as the data of a notification.</summary>
public class DataMold : JsonGameMold
{
    public string? key;

    public string? value;

    public DataMold()
        : base("data")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "key":
                // The parameters hide the fields of the same names: without "this." the text would
                // go into the parameter and the field would stay null.
                this.key = value.ReadString();
                break;
            case "value":
                this.value = value.ReadString();
                break;
        }
    }

    public override DataMold CloneNew() => new();
}
