using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A rescue march ("/city/march", intent 19) to the data set's stranded outpost against the player's rescue level: the
/// stat's base of 1, and what the headquarters' current level (3) adds in a test's copy of the data set.
/// </summary>
public sealed class RescueLevelRulesTests
{
    private const string Rescue = "/city/march?city_uid=5001&x=180&y=70&intent=19&carrier_ids%5B%5D=3";

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(3, 1, false)]
    public async Task ARescueReachesOnlyALocationUpToThePlayersRescueLevel(int outpostLevel, double headquartersAdds, bool accepted)
    {
        using var data = DataSetCopy.Make(documents =>
        {
            documents["location"]!["_subtypes"]!["rescue_outpost"]!["level"] = outpostLevel;
            if (headquartersAdds > 0)
            {
                documents["structure"]!["_subtypes"]!["headquarters"]!["levels"]![3]!["stats"]!.AsArray()
                    .Add(new JsonObject { ["subtype"] = "collect_maximum_level", ["value"] = headquartersAdds, ["modifier"] = 0.0 });
            }
        });
        var server = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, LoginTimeout = CheckedServer.PatientLogin });
        server.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(server);
            var player = server.World.FindPlayer(1001)!;
            if (accepted)
            {
                Assert.Equal("success", (string?)(await client.SendAsync(Rescue))["type"]);
                Assert.Single(player.Copy()["marches"]!.AsArray());
            }
            else
            {
                await client.SendRefusedAsync(Rescue, 10051, player);
            }
        }
        finally
        {
            await CheckedServer.StopAsync(server);
        }
    }
}
