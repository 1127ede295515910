using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The item pop-up's quantity controls, price and one action button of its mode.</summary>
public partial class ItemInteractButtonContainer : ZorvikContentSubComponent
{
}
