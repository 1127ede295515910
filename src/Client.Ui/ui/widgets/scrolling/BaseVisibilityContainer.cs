using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>The base of a list's placeholder: its size, the entry it stands for, and the row placed into it while in view.</summary>
public abstract class BaseVisibilityContainer<T> : Component, IBaseVisibilityContainer
{
    public LayoutElement? layoutElement;
    protected SceneObject? spawnedChild;
    public T? instanceData;

    public SceneObject? SpawnedChild
    {
        get => spawnedChild;
        set => spawnedChild = value;
    }
}
