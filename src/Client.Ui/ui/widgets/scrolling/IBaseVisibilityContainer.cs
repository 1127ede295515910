using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>A placeholder child of a visibility scroll view's content that holds a real row while it is in view.</summary>
public interface IBaseVisibilityContainer
{
    SceneObject? SpawnedChild { get; set; }
}
