using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The reward tooltip that a challenge's tiers and brackets open below themselves, one at a time.</summary>
internal static class ChallengeRewardTooltip
{
    public static TooltipPanel? Show(IPanelContext? context, string contentKey, Reward? reward, Transform target)
    {
        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.ClearTooltip();
        }

        TooltipPanel? shown = TooltipPanel.ShowToolTip(context, LanguageContext.GetScriptText(contentKey, contentKey)!,
            LanguageContext.GetScriptText(ChallengeMilestoneTierComponent.RewardsHeader, "Rewards"), reward, target, TooltipOrientation.Bottom, 0);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
        return shown;
    }

    /// <summary>Takes the open tooltip off the controller and destroys it.</summary>
    public static void Close()
    {
        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.Reset();
        }
    }
}
