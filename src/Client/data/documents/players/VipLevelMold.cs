using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One level of the VIP ladder.</summary>
public class VipLevelMold : JsonGameMold
{
    public VipLevelMold()
        : base("vip_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonNode? value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override VipLevelMold CloneNew() => new();

    public override VipLevelMold DoClone() => new();
}
