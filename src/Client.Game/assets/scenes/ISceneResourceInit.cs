namespace Zorvikar.Client.Assets.Scenes;

/// <summary>A blueprint manager that prepares what it serves once the session has initialised the scene.</summary>
public interface ISceneResourceInit
{
    void SceneInit();
}
