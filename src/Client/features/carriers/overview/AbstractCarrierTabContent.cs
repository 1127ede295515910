using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>A page under the overview's tabs: filled for a carrier, and filled again in place for another.</summary>
public abstract class AbstractCarrierTabContent : ZorvikContentSubPanel
{
    public Carrier? assignedCarrier { get; set; }

    public abstract void Init(IPanelContext? panelContext, Carrier? carrier);

    public abstract void UpdateContent(Carrier? carrier);
}
