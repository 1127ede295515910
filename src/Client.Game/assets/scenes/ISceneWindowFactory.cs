namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The window factory a scene owns: the scene's builder makes it, and the scene starts and stops the recycling of
/// the factory's idle windows with its own run.
/// </summary>
public interface ISceneWindowFactory
{
    /// <summary>Starts destroying the windows this factory has left idle; its scene has started.</summary>
    void StartRecycling();

    /// <summary>Stops the recycling when its scene goes, unless a scene that took over runs it with its own factory.</summary>
    void StopRecycling();
}
