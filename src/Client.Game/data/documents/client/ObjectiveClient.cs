/*
 * Holds the one client setting read from an "objective" document: OnParseKey receives a key with
 * its value and stores the tutorial type, and keys outside the switch leave the object unchanged.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The soft tutorial an objective's "go to" button starts.</summary>
public class ObjectiveClient : ClientGameMold
{
    public string? soft_tutorial_type;

    public ObjectiveClient()
        : base("objective")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "soft_tutorial_type":
                soft_tutorial_type = value.ReadString();
                break;
        }
    }

    public override ObjectiveClient CloneNew() => new();
}
