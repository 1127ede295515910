using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The root of the tutorial scene; it puts the game scene into the tutorial's view when it starts.</summary>
public class TutorialScene : ZorvikGameScene
{
    public override SceneState GetState() => SceneState.Tutorial;

    protected override void SceneStart()
    {
        base.SceneStart();
        if (CurrentHudState.Manager is { } states)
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
        CoreGameSession.GetCurrent()?.GetWindowQueue()?.Clear();
    }
}
