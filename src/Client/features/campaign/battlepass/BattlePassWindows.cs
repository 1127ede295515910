using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The battle pass's window content: the pass's tier rows.</summary>
[WindowContent]
public static class BattlePassWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(BattlePassPanel.ContentKey, BattlePassPanel.Blueprint);
}
