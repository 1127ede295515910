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
}
