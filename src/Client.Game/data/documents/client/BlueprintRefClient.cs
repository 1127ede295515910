/*
 * Keeps the guid as the plain string read from the "guid" key; nothing here loads the asset or
 * checks the string, and it stays null when the key is absent.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A reference to one object asset by its guid.</summary>
public class BlueprintRefClient : ClientGameMold
{
    public string? guid;

    public BlueprintRefClient()
        : base("blueprint_ref")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "guid":
                guid = value.ReadString();
                break;
        }
    }

    public override BlueprintRefClient CloneNew() => new();
}
