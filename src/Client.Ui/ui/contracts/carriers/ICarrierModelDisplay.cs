using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Ui.Contracts.Carriers;

/// <summary>One holder's model of a carrier (see <see cref="ICarrierModelDisplays"/>).</summary>
public interface ICarrierModelDisplay
{
    /// <summary>Shows the model of the carrier; the one shown already is not loaded again.</summary>
    void Init(Carrier? carrier, AssetTrackerSet? assetTrackers);

    /// <summary>Destroys the model and hides the display.</summary>
    void Clear();
}
