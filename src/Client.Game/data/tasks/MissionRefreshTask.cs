using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks the server for the player's current missions and puts them in place of the list held.</summary>
public class MissionRefreshTask : PlayerReloadFieldsTask
{
    public MissionRefreshTask()
        : base("missions")
    {
    }

    protected override void OnFieldsReceived(PlayerMold? received)
    {
        var missions = received?.missions;
        if (missions == null || missions.Length == 0)
        {
            return;
        }

        Player.GetCurrentPlayer()?.SetMissions(PlayerFieldsReader.Convert<Mission>(missions));
    }
}
