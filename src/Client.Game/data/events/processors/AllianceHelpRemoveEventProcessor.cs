using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>"alliance_help_remove": a request was completed or withdrawn; the removal is raised even for an id not listed.</summary>
public sealed class AllianceHelpRemoveEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var alliance = Player.GetCurrentPlayer()?.NetworkAlliance;
        if (alliance == null || networkEvent is not NetworkAllianceHelpRemoveEvent remove)
        {
            return;
        }

        alliance.RemoveHelpRequest(remove.HelpRequestID);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceNumberEventArgs(alliance, AllianceEventType.HelpRemove, remove.HelpRequestID));
    }
}
