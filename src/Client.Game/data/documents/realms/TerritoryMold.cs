/*
 * Pairs a territory's id with its grid nodes; OnParseKey fills both, and TerritoryMoldCreator
 * makes and converts the document.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>An alliance territory: the grid nodes it covers.</summary>
public class TerritoryMold : JsonGameMold
{
    public long uid;

    /// <summary>
    /// Null when the key is missing, and entries may be null as well, so check both before walking
    /// the grid.
    /// </summary>
    public GridNodeMold?[]? grid;

    public TerritoryMold()
        : base("territory")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "grid":
                grid = value.ParseBaseObjectArray<GridNodeMold>(moldManager, isMold);
                break;
        }
    }

    public override TerritoryMold CloneNew() => new();
}
