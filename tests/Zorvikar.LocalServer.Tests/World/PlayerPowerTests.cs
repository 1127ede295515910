using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.World;

/// <summary>A player's power counted from what it holds, each holding alone against the same small documents.</summary>
public sealed class PlayerPowerTests
{
    private static readonly Definitions Documents = Read("""
        {
          "unit": {"_subtypes": {"spear": {"power": 2}, "wall": {"power": 1}}},
          "structure": {"_subtypes": {"farm": {"levels": [{}, {"power": 10}, {"power": 30}]}, "bunker": {"levels": [{}, {"power": 5}]}, "barracks": {"levels": [{}, {"power": 7}]}}},
          "research": {"_subtypes": {"drill": {"levels": [{}, {"power": 4}]}}},
          "objective": {"_subtypes": {"build_farm": {"levels": [{}, {"power": 20}]}}},
          "carrier": {"_subtypes": {"pellan_a": {"levels": [{"power": 80}, {"power": 120}], "ranks": [{"power": 0}, {"power": 60}]}}},
          "hero": {"_subtypes": {"general": {"levels": [{"xp_required": 0, "power": 100}, {"xp_required": 100, "power": 150}, {"xp_required": 300, "power": 220}]}}}
        }
        """);

    [Theory]
    // A structure counts its level; a troop its power times its count, the player's own only.
    [InlineData("""{"cities": [{"structures": [{"subtype": "farm", "level": 2}], "units": [{"subtype": "spear", "quantity": 10, "owner": 7}, {"subtype": "spear", "quantity": 50, "owner": 8}]}]}""", 30 + 20)]
    // The shelter's troops count; another structure's (a hospital's wounded) do not.
    [InlineData("""{"cities": [{"structures": [{"subtype": "bunker", "level": 1, "units": [{"subtype": "spear", "quantity": 4}]}, {"subtype": "barracks", "level": 1, "units": [{"subtype": "spear", "quantity": 100}]}]}]}""", 5 + 8 + 7)]
    // A rally hall counts the player's own group there.
    [InlineData("""{"cities": [{"structures": [{"subtype": "barracks", "level": 1, "unit_groups": [{"owner": 7, "units": [{"subtype": "wall", "quantity": 3}]}, {"owner": 8, "units": [{"subtype": "wall", "quantity": 9}]}]}]}]}""", 7 + 3)]
    [InlineData("""{"research": [{"subtype": "drill", "level": 1}], "objectives": [{"subtype": "build_farm", "level": 1}]}""", 4 + 20)]
    // A carrier counts its level and its rank.
    [InlineData("""{"march_carriers": [{"subtype": "pellan_a", "level": 1, "rank": 1}, {"subtype": "pellan_a", "level": 0, "rank": 0}]}""", 120 + 60 + 80)]
    // A hero's level follows its experience.
    [InlineData("""{"cities": [{"structures": [{"subtype": "barracks", "level": 0, "heroes": [{"subtype": "general", "xp": 150}]}]}]}""", 150)]
    [InlineData("""{"marches": [{"units": [{"subtype": "spear", "quantity": 5, "owner": 7}]}], "_stationed_units": [{"units": [{"subtype": "spear", "quantity": 6, "owner": 7}]}]}""", 10 + 12)]
    // What names no document counts nothing.
    [InlineData("""{"cities": [{"structures": [{"subtype": "tower", "level": 3}], "units": [{"subtype": "cannon", "quantity": 9}]}], "research": [{"subtype": "drill", "level": 5}]}""", 0)]
    public void APlayersPowerIsWhatItsHoldingsGive(string holdings, long power)
    {
        JsonObject player = JsonNode.Parse(holdings)!.AsObject();
        player["uid"] = 7;

        Assert.Equal(power, PlayerPower.Of(Documents, player));
    }

    private static Definitions Read(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        return Definitions.Read(document.RootElement.Clone());
    }
}
