using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"initial_scene_rule": names the scene its step must start in; it says nothing about whether the step is done.</summary>
public class InitialSceneRule : ClientTutorialValidationRule
{
    public InitialSceneRule(SceneState targetSceneState)
    {
        this.targetSceneState = targetSceneState;
    }

    public readonly SceneState targetSceneState;

    /// <summary>The rule of the document; none without "target_scene_state", the game scene for a name that is no scene.</summary>
    public static InitialSceneRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "target_scene_state", out var name))
        {
            return null;
        }

        if (!Enum.TryParse(name, false, out SceneState state) || !Enum.IsDefined(state))
        {
            LogUtils.LogError("Failed to parse scene " + name);
            state = SceneState.Game;
        }

        return new InitialSceneRule(state);
    }

    public override bool IsComplete() => false;

    public override bool IsInvalid() => false;
}
