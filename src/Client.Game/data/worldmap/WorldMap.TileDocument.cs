using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// The tile document ("<realm subtype>_tiles"): the world view's 3D tile records under "tiles" and its placed
// objects under "objects". Values are read leniently, each bad one giving its default and its warning.
public partial class WorldMap
{
    private const string InvalidElement = "Invalid tile object detected, index: ";

    /// <summary>Reads the document's records; false, with nothing read, when it has no "tiles" list.</summary>
    public bool Load3DData(JsonNode? json)
    {
        if (json.Get("tiles") is not JsonArray tileList)
        {
            return false;
        }

        var tile3D = new List<WorldMapTile3D>(tileList.Count);
        for (var i = 0; i < tileList.Count; i++)
        {
            if (tileList[i] is not JsonObject entry)
            {
                LogUtils.LogWarning(InvalidElement + i);
                continue;
            }

            tile3D.Add(new WorldMapTile3D(entry.GetInt("id"), entry.Get("blocked").GetBoolean(true),
                entry.Get("object_offset").GetDouble(), entry.Get("rotations").GetIntArray(true)));
        }

        Tile3DData = tile3D;
        if (json.Get("objects") is not JsonArray objectList)
        {
            return true;
        }

        var placed = new List<WorldMapTileObject>(objectList.Count);
        for (var i = 0; i < objectList.Count; i++)
        {
            if (objectList[i] is not JsonObject entry)
            {
                LogUtils.LogWarning(InvalidElement + i);
                continue;
            }

            placed.Add(new WorldMapTileObject(entry.Get("id").GetString(true), entry.GetInt("x"), entry.GetInt("y"),
                entry.Get("offset").GetDouble(), entry.Get("global").GetBoolean(false)));
        }

        TileObjects = placed;
        return true;
    }
}
