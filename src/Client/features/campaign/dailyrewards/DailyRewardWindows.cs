using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The daily rewards' seasonal window content: the advent calendar.</summary>
[WindowContent]
public static class DailyRewardWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(SpecialDailyRewardPanel.ContentKey, SpecialDailyRewardPanel.Blueprint);
}
