/*
 * Holds the x and y of one grid cell as read from a JSON document, which GridNodeMoldCreator then
 * casts to a GridNode.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>One cell of the world grid, in march paths and territory outlines.</summary>
public class GridNodeMold : JsonGameMold
{
    /// <summary>
    /// Starts at 0, unlike CityMold's -1, so a missing coordinate cannot be told from a real 0.
    /// </summary>
    public int x;

    public int y;

    public GridNodeMold()
        : base("grid_node")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
        }
    }

    public override GridNodeMold CloneNew() => new();
}
