/*
 * Turns the scene name in the data into a scene state, falling back to the tutorial scene so that
 * callers get a usable value even from bad data.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialLoadSceneSubstep
{
    /// <summary>The scene the data names, compared exactly; the tutorial scene for anything else.</summary>
    public SceneState GetScene()
    {
        switch (data.scene)
        {
            // A missing name is kept apart from an unknown one only so that the log tells which
            // happened.
            case null:
                LogUtils.LogError("Load Scene Substep did not specify what scene to load!");
                return SceneState.Tutorial;
            case "game":
                return SceneState.Game;
            case "tutorial":
                return SceneState.Tutorial;
            case "minigame":
                return SceneState.Minigame;
            case "world":
                return SceneState.World;
            // Matching is case-sensitive, so "Game" lands here, not on "game".
            default:
                LogUtils.LogError("Scene [" + data.scene + "] was not recognised as a valid scene state!");
                return SceneState.Tutorial;
        }
    }
}
