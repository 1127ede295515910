using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Assets;

/// <summary>The root of the tutorial scene.</summary>
public class TutorialScene : CoreGameScene
{
    public override SceneState GetState() => SceneState.Tutorial;
}
