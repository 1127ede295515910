using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for the members of the player's alliance with their rally structures and marches ("/alliance/rallies").</summary>
public class AllianceRalliesTask : BaseTask
{
    public const string Verb = "rallies";

    private static readonly JsonPath ResultsPath = new("data", "results");

    public AllianceRalliesTask()
        : base(GameClient.GetManager())
    {
    }

    /// <summary>Called directly, on the main thread, with the members' records; none for a reply without results.</summary>
    public delegate void AllianceRalliesEvent(List<Player>? players);

    public event AllianceRalliesEvent? OnRalliesReceived;

    /// <summary>The refusal of the refresh, under the name the cache listens by.</summary>
    public event EventHandler<TaskEventArgs>? RequestFailedEvent
    {
        add => TaskFailed += value;
        remove => TaskFailed -= value;
    }

    protected override bool Validate() => SharedPlayerUtils.GetCurrentPlayer() is Player player && player.HasAlliance();

    // A refresh the server cannot match is simply refused, never a reason to reload the player.
    protected override NetCommand GetNetCommand() => new(CommandInterface.Alliance + Verb, null, true);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (ResultsPath.Get(request.JsonData) is not JsonObject results)
        {
            LogUtils.LogError("Invalid rallies results received.");
            OnRalliesReceived?.Invoke(null);
            return;
        }

        var players = new List<Player>();
        if (results["players"] is JsonArray records)
        {
            var molds = MoldManager.Get();
            foreach (var record in records)
            {
                if (record != null && molds?.ParsePlayer<PlayerMold>(record) is Player member)
                {
                    players.Add(member);
                }
            }
        }

        OnRalliesReceived?.Invoke(players);
    }
}
