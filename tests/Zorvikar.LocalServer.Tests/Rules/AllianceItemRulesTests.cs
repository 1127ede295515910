using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class AllianceItemRulesTests : IAsyncLifetime
{
    private const string Rename = "/alliance/item?item_subtype=alliance_rename";

    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Seventy", ["tag"] = "SVN" });
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ARankThatMayEditRenamesItsAllianceWithTheItem()
    {
        Join("edit", 1);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(Rename + "&alliance_tag=IWF&alliance_name=Iron%20Wolves");

        Assert.Equal("success", (string?)reply["type"]);
        JsonObject alliance = server.World.FindAlliance(77)!.Copy();
        Assert.Equal(("Iron Wolves", "IWF"), ((string?)alliance["name"], (string?)alliance["tag"]));
        Assert.Equal(0, ItemQuantity("alliance_rename"));
    }

    [Theory]
    [InlineData("edit", 0, "&alliance_tag=IWF&alliance_name=Iron%20Wolves", 10051)]
    [InlineData("invite", 1, "&alliance_tag=IWF&alliance_name=Iron%20Wolves", 10051)]
    [InlineData("edit", 1, "&alliance_tag=iw&alliance_name=Iron%20Wolves", 10051)]
    [InlineData("edit", 1, "&alliance_tag=IWF&alliance_name=IW", 10051)]
    [InlineData("edit", 1, "&alliance_name=Iron%20Wolves", 10003)]
    public async Task ARenameWithoutThePermissionTheItemOrAValidNameIsRefusedAndChangesNothing(string permission, int held, string rest, int code)
    {
        Join(permission, held);
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync(Rename + rest);

        Assert.Equal(code, RuleCall.Error(reply));
        Assert.Equal("Seventy", (string?)server.World.FindAlliance(77)!.Copy()["name"]);
        Assert.Equal(held, ItemQuantity("alliance_rename"));
    }

    [Fact]
    public async Task ARallyBoostFindsNoRallyUnderWay()
    {
        Join("edit", 1);
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "rally_50_percent_boost", ["quantity"] = 1 }));
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/alliance/item_march?item_subtype=rally_50_percent_boost&march_id=4&target_uid=1002");

        Assert.Equal(10051, RuleCall.Error(reply));
        Assert.Equal(1, ItemQuantity("rally_50_percent_boost"));
    }

    private long ItemQuantity(string subtype) =>
        long.Parse(server.World.FindPlayer(1001)!.Copy()["items"]!.AsArray().Last(item => (string?)item!["subtype"] == subtype)!["quantity"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private void Join(string permission, int held) =>
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["alliance"] = 77;
            state["alliance_rank"] = new JsonObject { ["subtype"] = "officer", ["permissions"] = new JsonArray(new JsonObject { ["subtype"] = permission }) };
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_rename", ["quantity"] = held });
        });
}
