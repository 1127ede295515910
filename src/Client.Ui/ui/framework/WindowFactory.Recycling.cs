using Zorvikar.Client.Assets.Scenes;

namespace Zorvikar.Client.Ui.Framework;

// While its scene runs, the recycler destroys the windows the scene's factory has left idle.
public partial class WindowFactory : ISceneWindowFactory
{
    public void StartRecycling() => WindowRecycler.StartRecycler(this);

    // A scene that took over already runs the recycler with its own factory; only a scene's own run is stopped.
    public void StopRecycling()
    {
        if (Instance == null || ReferenceEquals(Instance, this))
        {
            WindowRecycler.StopRecycler();
        }
    }
}
