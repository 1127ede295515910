/*
 * Maps each kind of unlock backdrop to an asset reference held in a public field, for the
 * environment manager to load; the component itself is reached through the scene's blueprint
 * resource manager.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Features.Graphics.Environments;

/// <summary>The blueprints of the scene environments by kind.</summary>
public sealed class SceneEnvironmentResourceManager : Component
{
    public AssetReference? carrierUnlockScenePellans;

    public AssetReference? carrierUnlockSceneZuvoravs;

    public AssetReference? unitUnlockScene;

    public AssetReference? defencesUnlockScene;

    /// <summary>
    /// Looked up again on each read, and null when any link of the chain is missing.
    /// </summary>
    public static SceneEnvironmentResourceManager? Instance => SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Get<SceneEnvironmentResourceManager>();

    public AssetReference? GetEnvironmentBlueprint(SceneEnvironmentType type)
    {
        switch (type)
        {
            case SceneEnvironmentType.PellanUnlock:
                return carrierUnlockScenePellans;
            case SceneEnvironmentType.ZuvoravUnlock:
                return carrierUnlockSceneZuvoravs;
            case SceneEnvironmentType.DefencesUnlock:
                return defencesUnlockScene;
            case SceneEnvironmentType.UnitUnlock:
                return unitUnlockScene;
            default:
                // Only a kind without a case is logged; a mapped kind with an unset field returns
                // null silently.
                LogUtils.LogError("Environment type not mapped: " + type);
                return null;
        }
    }
}
