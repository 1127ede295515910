using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The root of the tutorial scene; it puts the game scene into the tutorial's view when it starts.</summary>
public class TutorialScene : ZorvikGameScene
{
    public override SceneState GetState() => SceneState.Tutorial;

    protected override void SceneStart()
    {
        base.SceneStart();
        if (HudStateManager.Instance is { } states)
        {
            states.SetState(HudState.Tutorial, false);
        }
        else
        {
            LogUtils.LogError("State manager was null when loading tutorial scene!");
        }
    }

    protected override void SceneDestroy()
    {
        base.SceneDestroy();
        ActivityQueue.GetQueue()?.Clear();
    }
}
