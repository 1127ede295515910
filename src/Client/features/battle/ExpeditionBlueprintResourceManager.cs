/*
 * Picks the asset reference for a mission's map or a battle overlay and loads it through
 * AddressableUtils. Map requests and GetExpeditionUIBlueprint start a load of their own per call,
 * with the caller's callbacks. The standard overlay is shared instead: the first caller starts the
 * load, later ones queue behind it, and the finished overlay is held for those who ask afterwards.
 * The loading flag and the queue belong together and are reset together when that load ends, in
 * success or failure.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The expedition battle maps by mission, and the battle spot overlays, the standard one loaded once per scene.</summary>
public sealed class ExpeditionBlueprintResourceManager : Component
{
    /// <summary>
    /// The table is static while the references belong to an instance, so each row holds a getter
    /// that is run on the manager doing the lookup. No mission name can match two rows, so their
    /// order does not matter.
    /// </summary>
    private static readonly (string Prefix, Func<ExpeditionBlueprintResourceManager, AssetReference?> Map)[] ChapterMaps =
    [
        ("chapter_1_mission_", m => m.tropicalTrail),
        ("chapter_2_mission_", m => m.corvaneReliefFacility),
        ("chapter_3_mission_", m => m.undergroundCavern),
        ("chapter_4_mission_", m => m.corvaneDroneControlStation),
        ("chapter_5_mission_", m => m.mountainTrail),
        ("chapter_6_mission_", m => m.ulvaricMountainFacility),
        ("zuvorav_chapter_1_mission_", m => m.insideBase),
        ("zuvorav_chapter_2_mission_", m => m.undergroundCavern),
        ("zuvorav_chapter_3_mission_", m => m.mountainTrail),
        ("zuvorav_chapter_4_mission_", m => m.tropicalTrail),
        ("zuvorav_chapter_5_mission_", m => m.ulvaricMountainFacility),
        ("zuvorav_chapter_6_mission_", m => m.corvaneDroneControlStation),
    ];

    public AssetReference? battleUI;
    public AssetReference? bossBattleUI;
    public AssetReference? insideBaseTutorial;
    public AssetReference? insideBase;
    public AssetReference? corvaneDroneControlStation;
    public AssetReference? ulvaricMountainFacility;
    public AssetReference? corvaneReliefFacility;
    public AssetReference? undergroundCavern;
    public AssetReference? tropicalTrail;
    public AssetReference? mountainTrail;

    /// <summary>
    /// True from the start of the shared load until it succeeds or fails; meanwhile new callers
    /// only queue.
    /// </summary>
    private bool hasStartedLoadingBattleUI;
    private BattleSpotUI? battleUIBlueprintInstance;
    private List<Action<BattleSpotUI?>> onBattleSpotUILoaded = [];

    /// <summary>
    /// Null when any link of the chain is missing, so callers have to check it.
    /// </summary>
    public static ExpeditionBlueprintResourceManager? Instance => SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Get<ExpeditionBlueprintResourceManager>();

    /// <summary>The map of a mission subtype, matched exactly: each chapter's missions 0 to 4, tutorial missions 2 to 4, else the base.</summary>
    public AssetReference? GetExpeditionMapReference(string? missionSubtype)
    {
        if (missionSubtype is "tutorial_mission_2" or "tutorial_mission_3" or "tutorial_mission_4")
        {
            return insideBaseTutorial;
        }

        foreach (var (prefix, map) in ChapterMaps)
        {
            // The length test allows exactly one character after the prefix: "chapter_2_mission_3"
            // is 18 + 1 long and matches, while "chapter_2_mission_12" is one too long and
            // "chapter_2_mission_7" fails the digit range. Those two, like a null subtype, end at
            // insideBase.
            if (missionSubtype is { } s && s.Length == prefix.Length + 1 && s.StartsWith(prefix, StringComparison.Ordinal) && s[^1] is >= '0' and <= '4')
            {
                return map(this);
            }
        }

        return insideBase;
    }

    /// <summary>Loads the mission's map; a failed load is reported to <paramref name="failure"/>.</summary>
    public void GetExpeditionMapBlueprint(object? source, string? missionSubtype, AssetLookupSuccess<ExpeditionMap> success, AssetLookupFail? failure)
    {
        // Checked before the load starts, so a missing callback fails at the caller rather than
        // when the asset arrives.
        if (success is null)
        {
            throw new NullReferenceException("resourceFound function was null [mission subtype=" + missionSubtype + "]");
        }

        EngineConsole.LogWarning("GetExpeditionMapBlueprint -> missionSubtype [" + missionSubtype + "]");
        AddressableUtils.LoadComponentAsset(source, GetExpeditionMapReference(missionSubtype), success, failure, null, useFrameActionQueue: true, priority: 1);
    }

    /// <summary>The standard overlay: at once when held, else after the one load every caller waits for together.</summary>
    public void GetStandardExpeditionUIBlueprint(Action<BattleSpotUI?> callback)
    {
        // A held overlay is handed over before this method returns, so a caller must be ready for
        // its callback to run at once. A destroyed one does not count as held.
        if (battleUIBlueprintInstance is { IsDestroyed: false })
        {
            callback(battleUIBlueprintInstance);
            return;
        }

        // Queued ahead of the flag test, so the caller that starts the load is served by it too.
        onBattleSpotUILoaded.Add(callback);
        if (hasStartedLoadingBattleUI)
        {
            return;
        }

        // Set before the load call: were the load to finish inside that call, setting it
        // afterwards would leave the flag on with nothing loading.
        hasStartedLoadingBattleUI = true;
        AddressableUtils.LoadComponentAsset<BattleSpotUI>(this, battleUI, OnSpotUILoaded, OnSpotUILoadFailed, null, useFrameActionQueue: true, priority: 1);
    }

    public void GetExpeditionUIBlueprint(object? source, bool isBoss, AssetLookupSuccess<BattleSpotUI> success, AssetLookupFail? failure)
    {
        if (success is null)
        {
            throw new NullReferenceException("resourceFound function was null for loading battle spot ui");
        }

        // Neither reads nor fills the held standard overlay, even when the fighter is no boss.
        AddressableUtils.LoadComponentAsset(source, isBoss ? bossBattleUI : battleUI, success, failure, null, useFrameActionQueue: true, priority: 1);
    }

    private void OnSpotUILoaded(AddressableResult<BattleSpotUI> result)
    {
        battleUIBlueprintInstance ??= result.Asset;
        // The list is swapped and the flag lowered before any callback runs. A callback that asks
        // for the overlay again may then add to the new list; adding to the one being walked would
        // make the loop throw.
        var pending = onBattleSpotUILoaded;
        onBattleSpotUILoaded = [];
        hasStartedLoadingBattleUI = false;
        foreach (var callback in pending)
        {
            callback(battleUIBlueprintInstance);
        }
    }

    // The waiting callers hear nothing of a failure, but the next call loads again instead of joining a load that ended.
    private void OnSpotUILoadFailed(AddressableError error)
    {
        // Dropping the queue also keeps these callbacks from being run by a later load that
        // succeeds.
        onBattleSpotUILoaded = [];
        hasStartedLoadingBattleUI = false;
    }
}
