namespace Zorvikar.Client.Data.WorldMap;

// The shown state of the march's scene object.
public abstract partial class AbstractWorldMapMarch
{
    /// <summary>The state of the march's scene object; none while it has none.</summary>
    public virtual ClientWorldMarchState? GetClientState() => null;
}
