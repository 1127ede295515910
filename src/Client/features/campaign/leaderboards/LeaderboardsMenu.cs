using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The campaign's entry to the leaderboards, as the side menu's rankings entry and the rankings key open them.</summary>
public sealed class LeaderboardsMenu : ILeaderboardsMenu
{
    public void Open()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.RealmUidObject.HasUniqueId || WindowFactory.Instance?.GetLeaderboardsWindow() is not { } result)
        {
            return;
        }

        (result.contentPanel as LeaderboardPanel)?.ShowLeaderboardsList(LeaderboardTabType.Player);
        ActivityManager.Show(result.window, true);
    }
}
