using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>Names the scene its step must start in; it says nothing about whether the step is done.</summary>
public class InitialSceneRule : ClientTutorialValidationRule
{
    public InitialSceneRule(SceneState targetSceneState)
    {
        this.targetSceneState = targetSceneState;
    }

    public readonly SceneState targetSceneState;

    public override bool IsComplete() => true;

    public override bool IsInvalid() => false;
}
