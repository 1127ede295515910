/*
 * Logs in a player whose spearmen are spread over the city, hospitals, a bunker, an outpost, a
 * march, a stationed group and a rally, then asks SharedUnitUtils for the count at each kind of
 * place. The quantities differ from place to place, so a wrong total hints at which one was missed
 * or counted twice. Login must run first in each test, because the counting methods take no player
 * and read the current one.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Where the current player's troops are.</summary>
public sealed class TroopLocationTests : IDisposable
{
    /// <summary>
    /// The structures in the snapshot stand at level 1, the second entry of their levels here.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {"spearman": {}, "archer": {}}},
         "structure": {"_subtypes": {
           "recovery_center": {"levels": [{"subtype": "r0"}, {"subtype": "r1"}]},
           "bunker": {"levels": [{"subtype": "b0"}, {"subtype": "b1"}]},
           "alliance_hall": {"levels": [{"subtype": "a0"}, {"subtype": "a1"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TroopsAreCountedWhereTheyAre()
    {
        Login(rallyX: 5);

        // The hospital total covers all unit types in both centres: 2 + 4 + 4 = 10. The bunker is
        // asked for "Spearman" with a capital, so the subtype is matched without regard to case.
        Assert.Equal((7L, 10L, 3L), (SharedUnitUtils.GetFacilityTroops("spearman"), SharedUnitUtils.GetHospitalTroopsCount(), SharedUnitUtils.GetBunkeredTroops("Spearman")));
        // Spearmen lie in both centres but appear once, so the list is merged by subtype.
        Assert.Equal(["spearman", "archer"], SharedUnitUtils.GetHospitalTroops()!.Select(unit => unit.Subtype));
        Assert.Equal(6, SharedUnitUtils.GetHospitalTroops("spearman", false));
    }

    /// <summary>
    /// The terms are the outpost, the march, the stationed group, the rally record and the group in
    /// the alliance hall. At x = 100 the rally record lies on the home city (100, 100), so the
    /// hall's 8 are left out: 17 instead of 25.
    /// </summary>
    [Theory]
    [InlineData(5, 2 + 4 + 5 + 6 + 8)]
    [InlineData(100, 2 + 4 + 5 + 6)]
    public void AwayTroopsCountTheHomeRallyOnlyWithoutARallyRecordAtHome(int rallyX, long deployed)
    {
        Login(rallyX);

        Assert.Equal(deployed, SharedUnitUtils.GetDeployedTroops("spearman"));
    }

    /// <summary>
    /// The rally document uses a doubled dollar sign so that single braces stay JSON and only the
    /// doubled ones insert rallyX. The groups in the hall and in the rally both belong to owner
    /// 7001.
    /// </summary>
    private void Login(int rallyX) => world.Login(PlayerWorld.SnapshotWith(
        ("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "units": [{"subtype": "spearman", "quantity": 7}], "structures": [
               {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "units": [{"subtype": "spearman", "quantity": 2}, {"subtype": "archer", "quantity": 4}]},
               {"subtype": "recovery_center", "uid": 32, "level": 1, "x": 4, "y": 0, "units": [{"subtype": "spearman", "quantity": 4}]},
               {"subtype": "bunker", "uid": 33, "level": 1, "x": 8, "y": 0, "units": [{"subtype": "spearman", "quantity": 3}]},
               {"subtype": "alliance_hall", "uid": 34, "level": 1, "x": 12, "y": 0, "unit_groups": [{"subtype": "unit_group", "owner": 7001, "units": [{"subtype": "spearman", "quantity": 8}]}]}]},
             {"subtype": "outpost", "uid": 20012, "x": 10, "y": 10, "units": [{"subtype": "spearman", "quantity": 2}]}]
            """)),
        ("marches", JsonNode.Parse("""[{"subtype": "march", "id": 1, "intent": 8, "stage": 1, "units": [{"subtype": "spearman", "quantity": 4}]}]""")),
        ("_stationed_units", JsonNode.Parse("""[{"subtype": "stationed_units", "player": 7002, "x": 3, "y": 3, "units": [{"subtype": "spearman", "quantity": 5}]}]""")),
        ("_rallied_units", JsonNode.Parse($$"""
            [{"subtype": "rallied_units", "player": 7003, "x": {{rallyX}}, "y": 100, "unit_groups": [{"subtype": "unit_group", "owner": 7001, "units": [{"subtype": "spearman", "quantity": 6}]}]}]
            """))));
}
