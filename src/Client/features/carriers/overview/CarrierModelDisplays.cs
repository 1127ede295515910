using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The carriers' entry that puts their model display on another feature's holder.</summary>
public sealed class CarrierModelDisplays : ICarrierModelDisplays
{
    public ICarrierModelDisplay Add(SceneObject holder) => holder.AddComponent<CarrierDisplay3DComponent>();
}
