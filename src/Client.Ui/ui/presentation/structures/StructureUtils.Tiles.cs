using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Presentation.Structures;

public static partial class StructureUtils
{
    /// <summary>Scene units to one city tile.</summary>
    public const float TileSize = 10f;

    public const string StructureLockKey = "Zorvikar.StructureLock";

    /// <summary>
    /// The tile nearest (x, y) by grid distance where a piece of that size fits in the home city, searched ring by
    /// ring up to searchRadius − 1; none, with a log line, when every probed tile is blocked.
    /// </summary>
    public static RealmVector? GetClosestEmptyTile(int x, int y, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity, int searchRadius)
    {
        City? city = Player.GetCurrentHome();
        if (city == null)
        {
            return null;
        }

        if (!city.IsBlocked(x, y, width, height, ignoredStructures, includeVanity))
        {
            return new RealmVector(x, y);
        }

        LogUtils.Log("Find Closest Empty Tile");
        for (int ring = 1; ring < searchRadius; ring++)
        {
            for (int t = 0; t <= ring; t++)
            {
                if (Free(city, x - ring + t, y - t, width, height, ignoredStructures, includeVanity) is { } west)
                {
                    return west;
                }

                if (Free(city, x + ring - t, y + t, width, height, ignoredStructures, includeVanity) is { } east)
                {
                    return east;
                }
            }

            for (int t = 0; t <= ring - 2; t++)
            {
                if (Free(city, x - 1 - t, y + ring - 1 - t, width, height, ignoredStructures, includeVanity) is { } south)
                {
                    return south;
                }

                if (Free(city, x + 1 + t, y - ring + 1 + t, width, height, ignoredStructures, includeVanity) is { } north)
                {
                    return north;
                }
            }
        }

        LogUtils.Log("Not able to find an empty tile");
        return null;
    }

    public static RealmVector? GetClosestEmptyTile(RealmVectorStruct tile, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity, int searchRadius) =>
        GetClosestEmptyTile(tile.x, tile.y, width, height, ignoredStructures, includeVanity, searchRadius);

    public static Vector3 TileToWorld3D(RealmVectorStruct tile, float worldY) => new(tile.x * TileSize, worldY, tile.y * TileSize);

    public static Vector3 TileToWorld3D(RealmVector tile, float worldY) => new(tile.x * TileSize, worldY, tile.y * TileSize);

    public static bool GetSavedStructureLock() => SharedPlayerPrefsUtils.GetBool(StructureLockKey, false);

    public static void SetStructureLock(bool locked) => SharedPlayerPrefsUtils.SetBool(StructureLockKey, locked);

    /// <summary>
    /// Loads the structure's picture from its client document through the global trackers. Every road that gives no
    /// picture (no document, no sprite, no reference, a failed or empty load) tells onLoadStructureImageFailed.
    /// </summary>
    public static void LoadStructureImage(string? subtype, Action<AddressableResult<Sprite>>? onLoadStructureImage, Action<string?>? onLoadStructureImageFailed)
    {
        if (MoldManager.Get()?.GetMold<StructureMold>(subtype) == null
            || MoldManager.GetClient()?.GetMold<StructureClient>(subtype)?.GetSprite() is not { } sprite
            || sprite.GetSpriteRef() is not { } reference)
        {
            onLoadStructureImageFailed?.Invoke(subtype);
            return;
        }

        reference.LoadSprite(
            GlobalAssetTrackerSet.Get(true)?.AssetTrackers,
            result =>
            {
                if (result.Asset == null)
                {
                    onLoadStructureImageFailed?.Invoke(subtype);
                }
                else
                {
                    onLoadStructureImage?.Invoke(result);
                }
            },
            error =>
            {
                ClientAssetLoadExtensions.OnSpriteLookupFail(error);
                onLoadStructureImageFailed?.Invoke(subtype);
            },
            null);
    }

    private static RealmVector? Free(City city, int x, int y, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity) =>
        city.IsBlocked(x, y, width, height, ignoredStructures, includeVanity) ? null : new RealmVector(x, y);
}
