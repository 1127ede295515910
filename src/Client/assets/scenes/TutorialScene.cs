using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The root of the tutorial scene.</summary>
public class TutorialScene : ZorvikGameScene
{
    public override SceneState GetState() => SceneState.Tutorial;
}
