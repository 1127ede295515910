/*
 * Places structures on the city grid, remembers the structure lock and loads structure pictures.
 * Tile searches go to the shared rules, and tile positions are scaled by TileSize into scene
 * space. The lock is kept in the player preferences under one key, not in this class. Picture
 * loading reports through callbacks, which may run before the method returns when a document or
 * sprite is missing.
 */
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

    /// <summary>
    /// Names the saved preference; changing it makes the client forget locks already stored.
    /// </summary>
    public const string StructureLockKey = "Zorvikar.StructureLock";

    /// <summary>The tile nearest (x, y) where a piece of that size fits in the home city (see <see cref="SharedStructureUtils.GetClosestEmptyTile"/>).</summary>
    public static RealmVector? GetClosestEmptyTile(int x, int y, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity, int searchRadius) =>
        SharedStructureUtils.GetClosestEmptyTile(x, y, width, height, ignoredStructures, includeVanity, searchRadius);

    public static RealmVector? GetClosestEmptyTile(RealmVectorStruct tile, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity, int searchRadius) =>
        GetClosestEmptyTile(tile.x, tile.y, width, height, ignoredStructures, includeVanity, searchRadius);

    /// <summary>
    /// The tile's y becomes the scene's z, since worldY is the height: tile (3, 4) at height 2
    /// gives (30, 2, 40).
    /// </summary>
    public static Vector3 TileToWorld3D(RealmVectorStruct tile, float worldY) => new(tile.x * TileSize, worldY, tile.y * TileSize);

    public static Vector3 TileToWorld3D(RealmVector tile, float worldY) => new(tile.x * TileSize, worldY, tile.y * TileSize);

    /// <summary>
    /// Unlocked until a value has been saved.
    /// </summary>
    public static bool GetSavedStructureLock() => SharedPlayerPrefsUtils.GetBool(StructureLockKey, false);

    public static void SetStructureLock(bool locked) => SharedPlayerPrefsUtils.SetBool(StructureLockKey, locked);

    /// <summary>
    /// Loads the structure's picture from its client document through the global trackers. Every road that gives no
    /// picture (no document, no sprite, no reference, a failed or empty load) tells onLoadStructureImageFailed.
    /// </summary>
    public static void LoadStructureImage(string? subtype, Action<AddressableResult<Sprite>>? onLoadStructureImage, Action<string?>? onLoadStructureImageFailed)
    {
        // The subtype must exist both in the game documents and in the client documents. The first
        // is checked only for presence; the sprite comes from the second.
        if (MoldManager.Get()?.GetMold<StructureMold>(subtype) == null
            || MoldManager.GetClient()?.GetMold<StructureClient>(subtype)?.GetSprite() is not { } sprite
            || sprite.GetSpriteRef() is not { } reference)
        {
            onLoadStructureImageFailed?.Invoke(subtype);
            return;
        }

        // The global trackers are passed along with the request, so the load isn't tied to a
        // particular window here. A caller whose window may close in the meantime must cope with a
        // late callback.
        reference.LoadSprite(
            GlobalAssetTrackerSet.Get(true)?.AssetTrackers,
            result =>
            {
                // A load can finish without an error and still bring no asset; that counts as a
                // failure, so the success callback always gets a result with a sprite.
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
                // The error goes to the shared sprite failure handler first, because the caller's
                // callback receives only the subtype and not the cause.
                ClientAssetLoadExtensions.OnSpriteLookupFail(error);
                onLoadStructureImageFailed?.Invoke(subtype);
            },
            null);
    }
}
