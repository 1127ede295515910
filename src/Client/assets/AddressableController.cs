/*
 * Keeps one shared registry of tracker sets. Scene sets are created on demand and found again by
 * scene handle, while other sets are only listed through AddAssetTracker. Instance stays null
 * until Create is called.
 */
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Assets;

/// <summary>The tracker sets of the scenes and panels.</summary>
public sealed class AddressableController
{
    private static AddressableController? instance;
    private readonly Dictionary<int, AssetTrackerSet> sceneSets = new();
    /// <summary>
    /// Holds the scene sets as well as those added from outside, each once.
    /// </summary>
    private readonly List<AssetTrackerSet> trackers = new();

    public static AddressableController? Instance => instance;

    public static AddressableController Create() => instance ??= new AddressableController();

    /// <summary>The tracker set of a loaded scene, created on first use.</summary>
    public AssetTrackerSet GetSceneTrackerSet(Scene scene)
    {
        if (!sceneSets.TryGetValue(scene.Handle, out AssetTrackerSet? set))
        {
            set = new AssetTrackerSet(scene, isGlobal: false);
            sceneSets.Add(scene.Handle, set);
            trackers.Add(set);
        }

        return set;
    }

    /// <summary>
    /// Unlike GetSceneTrackerSet, creates nothing and gives null for a scene without a set.
    /// </summary>
    public AssetTrackerSet? FindSceneTrackerSet(Scene scene) => sceneSets.GetValueOrDefault(scene.Handle);

    public void AddAssetTracker(AssetTrackerSet set)
    {
        if (!trackers.Contains(set))
        {
            trackers.Add(set);
        }
    }

    /// <summary>
    /// Only forgets the set; its assets are not released here.
    /// </summary>
    public void RemoveAssetTracker(AssetTrackerSet set)
    {
        trackers.Remove(set);
        foreach (KeyValuePair<int, AssetTrackerSet> entry in sceneSets)
        {
            if (entry.Value == set)
            {
                sceneSets.Remove(entry.Key);
                // A set is stored under one handle, so the search ends here and does not continue
                // over the changed dictionary.
                break;
            }
        }
    }

    internal static void Reset() => instance = null;
}
