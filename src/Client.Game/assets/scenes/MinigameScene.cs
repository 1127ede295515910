/*
 * Reports the minigame state, makes itself the scene manager's scene on start and empties the
 * session's window queue on destruction.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The root of the minigame scene: the expedition battles.</summary>
public class MinigameScene : ZorvikGameScene
{
    public override SceneState GetState() => SceneState.Minigame;

    protected override void SceneStart()
    {
        base.SceneStart();
        // Registers only when the manager holds another scene or none after the base start,
        // avoiding a second registration.
        if (GameClient.GetManager()?.GetSceneManager() is { } sceneManager && sceneManager.GetScene() != this)
        {
            RegisterWithSceneManager(sceneManager);
        }
    }

    protected override void SceneDestroy()
    {
        base.SceneDestroy();
        CoreGameSession.GetCurrent()?.GetWindowQueue()?.Clear();
    }
}
