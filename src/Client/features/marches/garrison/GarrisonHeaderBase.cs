using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The content of one garrison tab, rebuilt from the model on every switch and refresh.</summary>
public abstract class GarrisonHeaderBase : Component
{
    public virtual void Clear()
    {
    }

    public virtual void Init()
    {
    }

    public void Refresh()
    {
        Clear();
        Init();
    }

    /// <summary>
    /// An entry leaves as soon as its command starts; when the server refuses, the tab is drawn again from the
    /// model, which still holds those troops.
    /// </summary>
    public void RedrawAfterRefusal()
    {
        if (!IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            Refresh();
        }
    }
}
