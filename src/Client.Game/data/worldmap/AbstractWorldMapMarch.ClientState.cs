using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

// The shown state of the march's scene object.
public abstract partial class AbstractWorldMapMarch
{
    /// <summary>The state of the march's scene object; none while it has none.</summary>
    public virtual ClientWorldMarchState? GetClientState() => marchObject?.clientState;

    /// <summary>The stage the map shows; <see cref="MarchStage.Staging"/> while nothing is drawn.</summary>
    public MarchStage GetClientStage() => GetClientState()?.GetStage() ?? MarchStage.Staging;
}
