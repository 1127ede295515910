using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>Spawns the tutorial scene's cut-scene set, hidden, when the scene starts.</summary>
public sealed class TutorialCutsceneLoader : TutorialSetLoader
{
    /// <summary>
    /// Where the set stands: far out of every other view of the scene, as it is seen only through its own camera.
    /// It waits hidden until a cut-scene shows it.
    /// </summary>
    public static readonly System.Numerics.Vector3 SpawnPosition = new(0f, 0f, 20000f);

    /// <summary>The set to spawn; the code-built one unless a scene names another.</summary>
    public Blueprint? cutscene = TutorialCutsceneRig.Cutscene;

    protected override Blueprint? Set => cutscene;

    protected override System.Numerics.Vector3 Position => SpawnPosition;

    protected override bool SpawnsHidden => true;
}
