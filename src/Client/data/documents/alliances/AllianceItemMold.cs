using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>A quantity of one item held by an alliance.</summary>
public class AllianceItemMold : JsonGameMold
{
    public AllianceItemMold()
        : base("alliance_item")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override AllianceItemMold CloneNew() => new();

    public override AllianceItemMold DoClone() => new();
}
