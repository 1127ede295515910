using Zorvikar.Engine;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>Done when the engine's active scene is the one with the build index.</summary>
public class SceneLoadingUnit : BaseLoadingUnit
{
    private readonly int buildIndex;

    public SceneLoadingUnit(int buildIndex)
    {
        this.buildIndex = buildIndex;
    }

    public override bool HasFinished() => EngineLoop.Current?.Scenes.ActiveScene.BuildIndex == buildIndex;

    public override int RemainingLoadingActionsCount() => HasFinished() ? 0 : 1;

    public override int TotalLoadingActionsCount() => 1;
}
