using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>
/// "alliance_help": a member asked for help. The request is appended as it comes, even when its id is listed
/// already; the packet layer drops replayed events.
/// </summary>
public sealed class AllianceHelpEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkAllianceHelpEvent help)
        {
            return;
        }

        if (help.AllianceHelpRequest is not { } request)
        {
            LogUtils.LogError("Help request missing");
            return;
        }

        var alliance = player.NetworkAlliance;
        if (alliance == null)
        {
            return;
        }

        alliance.GetHelpRequests().Add(request);
        Core.Session.SessionCounterUtils.Adjust(SharedAllianceUtils.DemandsCounterKey, 1);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceHelpRequestEventArgs(alliance, AllianceEventType.HelpAdded, request));
    }
}
