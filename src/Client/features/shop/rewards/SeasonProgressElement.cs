using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>The season's progress row; it holds its panel's context and shows what its blueprint gives it.</summary>
public class SeasonProgressElement : ZorvikContentSubComponent
{
    public void Init(IPanelContext? panelContext) => SetContext(panelContext);
}
