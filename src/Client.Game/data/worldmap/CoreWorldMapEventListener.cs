namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What follows the shown realm's changes while the world map shows it; turned on and off with the viewed realm.</summary>
public abstract class CoreWorldMapEventListener
{
    public virtual void OnEnableWorld()
    {
    }

    public virtual void OnDisableWorld()
    {
    }
}
