using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>While its scene runs, the recycler destroys the windows the scene's factory has left idle.</summary>
internal static class SceneWindows
{
    public static void OnSceneStarted(WindowFactory? factory)
    {
        if (factory != null)
        {
            WindowRecycler.StartRecycler(factory);
        }
    }

    // A scene that took over already runs the recycler with its own factory; only a scene's own run is stopped.
    public static void OnSceneDestroyed(WindowFactory? factory)
    {
        if (WindowFactory.Instance == null || ReferenceEquals(WindowFactory.Instance, factory))
        {
            WindowRecycler.StopRecycler();
        }
    }
}
