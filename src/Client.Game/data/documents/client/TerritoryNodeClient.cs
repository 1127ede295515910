/*
 * Reads a territory node's size from its "territory_node" document, with width and height stored
 * as separate whole numbers.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The footprint of a territory node on the map.</summary>
public class TerritoryNodeClient : ClientGameMold
{
    /// <summary>
    /// Stays 0 when its key is missing, as height does, so a usable footprint needs both keys.
    /// </summary>
    public int width;

    public int height;

    public TerritoryNodeClient()
        : base("territory_node")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "width":
                width = value.ReadInt32();
                break;
            case "height":
                height = value.ReadInt32();
                break;
        }
    }

    public override TerritoryNodeClient CloneNew() => new();
}
