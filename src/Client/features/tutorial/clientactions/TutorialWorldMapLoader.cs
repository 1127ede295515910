using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Spawns the tutorial scene's world map when the scene starts: the player's base under attack, seen through the
/// tutorial camera only, which it carries.
/// </summary>
public sealed class TutorialWorldMapLoader : TutorialSetLoader
{
    /// <summary>Where the world map stands: away from the battle's field and from the cut-scene set.</summary>
    public static readonly System.Numerics.Vector3 SpawnPosition = new(20000f, 0f, 0f);

    /// <summary>The world map to spawn; the code-built one unless a scene names another.</summary>
    public Blueprint? worldMap = TutorialCutsceneRig.WorldMap;

    protected override Blueprint? Set => worldMap;

    protected override System.Numerics.Vector3 Position => SpawnPosition;

    protected override bool SpawnsHidden => false;
}
