using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>
/// "player_help": a member answered a help request of the alliance. The helper joins the request's helpers;
/// on one of the player's own requests the help is applied (the items given, or one help on the timer the
/// request was raised for). An answer to a request the alliance does not list is ignored.
/// </summary>
public sealed class PlayerHelpEventProcessor : INetEventProcessor
{
    public const string ItemRequestSubtype = "item";

    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerHelpEvent help)
        {
            return;
        }

        var alliance = player.HasAlliance() ? player.NetworkAlliance : null;
        var request = alliance?.GetHelpRequests().Find(r => r.Id == help.HelpRequestID);
        if (alliance == null || request == null)
        {
            return;
        }

        var mold = new AllianceHelpMold { player = help.PlayerUID, _player_name = help.PlayerName, _player_icon = help.PlayerIcon, quantity = help.Quantity };
        if ((AllianceHelp?)mold is { } helper)
        {
            request.GetHelpers().Add(helper);
        }

        if (request.Player == player.UniqueId)
        {
            UpdatePlayerHelpReceieved(player, request, help.Quantity);
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(new AlliancePlayerHelpRequestEventArgs(
            alliance, AllianceEventType.HelpResponseReceived, request, help.PlayerUID, help.PlayerName, help.HelpPlayerUid));
    }

    /// <summary>The help that reached one of the player's own requests: its items, or one help on its timer.</summary>
    public static void UpdatePlayerHelpReceieved(Player player, AllianceHelpRequest targetRequest, int quantity)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(targetRequest);
        if (string.Equals(targetRequest.Subtype, ItemRequestSubtype, StringComparison.Ordinal))
        {
            if (player.ItemHelpID == targetRequest.Id)
            {
                player.Inventory.AddItem(targetRequest.TargetSubtype, quantity, true);
            }
            else
            {
                LogUtils.LogWarning("Unable to find item help request id: " + targetRequest.Id);
            }

            return;
        }

        if (TimerManager.Instance() is not { } timers)
        {
            return;
        }

        foreach (var timer in timers.GetTimers())
        {
            if (timer is GameTimer gameTimer && GameTimerUtils.GetBoostable(gameTimer) is { } boostable && boostable.HelpRequestId == targetRequest.Id)
            {
                boostable.ApplyHelp();
                return;
            }
        }

        LogUtils.LogWarning("Unable to find timer help request id: " + targetRequest.Id);
        LogUtils.LogWarning("Unable to find help request id: " + targetRequest.Id);
    }
}
