using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Marches;

/// <summary>What a unit tile shows: how many, and the unit's icon loaded into the tile's portrait.</summary>
public interface IUnitComponentModel
{
    long Quantity { get; }

    void SetIconSprite(AssetTrackerSet? assetTrackers, Image image);
}
