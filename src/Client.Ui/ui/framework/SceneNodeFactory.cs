using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A scene component around a <see cref="PanelFactory"/>.</summary>
public class SceneNodeFactory : Component
{
    protected readonly PanelFactory panelFactory = new();

    public SceneObject GetObject(Blueprint blueprint) => panelFactory.GetObject(blueprint);

    /// <summary>The instance's component; with <paramref name="disableNewCopies"/> a newly made instance is deactivated, an existing one never.</summary>
    public T GetObject<T>(Blueprint blueprint, bool disableNewCopies)
        where T : Component
    {
        bool existed = panelFactory.HasInstance(blueprint);
        T made = panelFactory.GetObject<T>(blueprint);
        if (disableNewCopies && !existed)
        {
            made.SceneObject.SetActive(false);
        }

        return made;
    }

    public SceneObject? ReleaseObject(Blueprint blueprint) => panelFactory.ReleaseObject(blueprint);

    public bool HasInstance(Blueprint blueprint) => panelFactory.HasInstance(blueprint);
}
