using Zorvikar.Client.Ui.Presentation.SpriteMaps;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The common icon each named button look shows.</summary>
public static class FlexibleUIStyleExtensions
{
    /// <summary>The icon of a timer look; <see cref="CommonIconType.None"/> for a value outside the looks.</summary>
    public static CommonIconType GetCommonIconType(TimerButtonStyle style) => style switch
    {
        TimerButtonStyle.TimerRequestHelp => CommonIconType.IconAllianceHelp,
        TimerButtonStyle.TimerFreeComplete => CommonIconType.IconClaim,
        TimerButtonStyle.TimerFreeCompleteTick => CommonIconType.IconTick,
        TimerButtonStyle.TimerSpeedUp => CommonIconType.IconSpeedUp,
        TimerButtonStyle.TimerIdle => CommonIconType.IconArrow,
        TimerButtonStyle.TimerFind => CommonIconType.IconSearch,
        TimerButtonStyle.TimerFindPlus => CommonIconType.IconPlus,
        TimerButtonStyle.TimerInfo => CommonIconType.IconInfo,
        TimerButtonStyle.TimerUnlock => CommonIconType.IconPlus,
        _ => CommonIconType.None,
    };

    /// <summary>The icon of a cost look; none for the premium look (it shows the currency's sprite), the unlock and disabled looks.</summary>
    public static CommonIconType GetCommonIconType(CostButtonStyle style) => style switch
    {
        CostButtonStyle.CostUpgrade or CostButtonStyle.CostResearch or CostButtonStyle.CostTrain => CommonIconType.IconTime,
        CostButtonStyle.CostRequestHelp => CommonIconType.IconAllianceHelp,
        CostButtonStyle.CostFreeComplete => CommonIconType.IconClaim,
        CostButtonStyle.CostSpeedUp => CommonIconType.IconSpeedUp,
        _ => CommonIconType.None,
    };
}
