/*
 * Checks owners, references, queries and callbacks for the loading methods, and builds the scene
 * path by which the log lines name an owner. The owner is tested first, because the later messages
 * need a live one for PathOf, and the first failed test decides the result. A missing tracker set
 * is logged but leaves the result true.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtils
{
    /// <summary>
    /// A live owner and a well-formed reference; a missing or destroyed owner fails without a word, a missing set is
    /// only a warning.
    /// </summary>
    public static bool StandardAssetReferenceValidation(Component? owner, AssetReference? reference, AssetTrackerSet? assetTrackers) =>
        StandardAssetReferenceValidation(owner, reference) && WarnWithoutSet(owner!, reference!, assetTrackers);

    public static bool StandardAssetReferenceValidation(Component? owner, AssetReference? reference)
    {
        if (owner is null || owner.IsDestroyed)
        {
            return false;
        }

        // IsValidReference would refuse null as well; the separate test gives a missing reference
        // its own message.
        if (reference is null)
        {
            LogError($"AssetReference is null [GO={PathOf(owner)}]");
            return false;
        }

        if (!IsValidReference(reference))
        {
            LogError($"AssetReference is invalid [GO={PathOf(owner)}]");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Only the query object is tested, not the references in it, so a query full of malformed
    /// references still passes.
    /// </summary>
    public static bool StandardAssetQueryValidation<TAsset, TRef>(Component? owner, IAssetReferenceQuery<TAsset, TRef>? query, AssetTrackerSet? assetTrackers)
    {
        if (owner is null || owner.IsDestroyed)
        {
            return false;
        }

        if (query is null)
        {
            LogError($"query is null [sceneNode={PathOf(owner)}]");
            return false;
        }

        if (assetTrackers is null)
        {
            LogWarning($"AssetTrackerSet is null [GO.name={PathOf(owner)}]");
        }

        return true;
    }

    /// <summary>
    /// Returns true either way, so behind the &amp;&amp; it can add a warning without changing the
    /// verdict.
    /// </summary>
    private static bool WarnWithoutSet(Component owner, AssetReference reference, AssetTrackerSet? assetTrackers)
    {
        if (assetTrackers is null)
        {
            LogWarning($"AssetTrackerSet is null [GO.name={PathOf(owner)}, GUID={reference.Guid}, SubObject={reference.SubObject}]");
        }

        return true;
    }

    /// <summary>A null success callback is the caller's mistake, reported as the null reference it is.</summary>
    private static void RequireSuccess(Delegate? onSuccess)
    {
        if (onSuccess is null)
        {
            throw new NullReferenceException("resourceFound function was null");
        }
    }

    /// <summary>
    /// Walks from the owner's node up to the root and then reverses the names: a Button in a Panel
    /// under Root is collected as Button, Panel, Root and returned as "Root/Panel/Button".
    /// </summary>
    private static string PathOf(Component owner)
    {
        var names = new List<string>();
        for (var node = owner.SceneObject; node is not null; node = node.Parent)
        {
            names.Add(node.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
