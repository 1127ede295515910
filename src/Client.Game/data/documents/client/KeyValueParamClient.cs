/*
 * Carries two texts read from the "key" and "value" entries.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A free pair of texts.</summary>
public class KeyValueParamClient : ClientGameMold
{
    public string? key;

    public string? value;

    public KeyValueParamClient()
        : base("key_value_param")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "key":
                // The parameters hide the fields of the same names, so "this." is needed here and
                // below; a bare "key" would be the parameter and the field would stay null.
                this.key = value.ReadString();
                break;
            case "value":
                this.value = value.ReadString();
                break;
        }
    }

    public override KeyValueParamClient CloneNew() => new();
}
