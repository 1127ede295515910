using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A tile of one stack of units: its own quantity, locked or not, clicked or not.</summary>
public class UnitModel : IUnitComponentModel
{
    public UnitModel(Unit unit, bool locked = false, Action? onClick = null)
    {
        Unit = unit;
        Locked = locked;
        OnClick = onClick;
    }

    public Unit Unit { get; }

    public virtual long Quantity => Unit.Quantity;

    public string? UnitSubtype => Unit.Subtype;

    public bool Locked { get; }

    public Action? OnClick { get; }

    public void SetIconSprite(AssetTrackerSet? assetTrackers, Image image) => Unit.LoadSprite(assetTrackers, image, image);
}
