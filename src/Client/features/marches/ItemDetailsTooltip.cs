using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The details tooltip of something that can be granted: its name over its description, beside a transform.</summary>
public static class ItemDetailsTooltip
{
    /// <summary>Opens the shared tooltip for <paramref name="gameData"/> on the chosen side of <paramref name="tooltipTransform"/>.</summary>
    public static TooltipPanel? Init(IPanelContext? context, IRewardable? gameData, Transform tooltipTransform, TooltipOrientation orientation) =>
        TooltipPanel.ShowTooltip(context, gameData?.GetDescription() ?? string.Empty, gameData?.GetName(), tooltipTransform, orientation, TooltipOptions.Default, false);
}
