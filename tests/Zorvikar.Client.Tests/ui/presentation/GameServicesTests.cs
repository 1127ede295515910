/*
 * Checks the rules for alliance names, tags and descriptions, the display name of outposts and the
 * timer type shown for upgrades and troops. The alliance rules are probed at their limits, one
 * value inside and one outside. The city and timer services are given hand-built model objects,
 * without a login, and their misses are read from world.Log.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class GameServicesTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each refused name breaks one rule: "ab" is too short, the second has 17 characters, "a  b"
    /// has a doubled space and "ab cd ef gh" has four words. The accepted one has 13 characters in
    /// three words.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("abcdefghijklmnopq", false)]
    [InlineData("a  b", false)]
    [InlineData("ab cd ef gh", false)]
    [InlineData("abc def ghijk", true)]
    public void ANameHasThreeToSixteenCharactersInUpToThreeWords(string name, bool valid)
    {
        Assert.Equal(valid, SharedAllianceUtils.IsValidName(name));
    }

    /// <summary>
    /// "abc" has a valid length and fails on its lower case alone; "ABCDE" fails on length alone.
    /// </summary>
    [Theory]
    [InlineData("AB1", true)]
    [InlineData("ABCD", true)]
    [InlineData("abc", false)]
    [InlineData("ABCDE", false)]
    public void ATagIsThreeOrFourCapitalsOrDigits(string tag, bool valid)
    {
        Assert.Equal(valid, SharedAllianceUtils.IsValidTag(tag));
    }

    /// <summary>
    /// Both ends are inclusive: 1 and 256 pass, 0 and 257 do not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(256, true)]
    [InlineData(257, false)]
    public void ADescriptionHoldsUpTo256Characters(int length, bool valid)
    {
        Assert.Equal(valid, new AllianceService().DoesMatchDescriptionFormat(new string('d', length)));
    }

    [Fact]
    public void AnEmptyDescriptionIsRefusedBeforeItsFormat()
    {
        Assert.False(SharedAllianceUtils.IsValidDescription(string.Empty));
    }

    /// <summary>
    /// The number shown is the tag minus one, capped at ten: tag 2 gives " 1" and tag 15 gives "
    /// 10", not " 14". Tags 0 and 1 get no number but a warning, so the ending in those two rows is
    /// not used.
    /// </summary>
    [Theory]
    [InlineData(1, " ", true)]
    [InlineData(0, " ", true)]
    [InlineData(2, " 1", false)]
    [InlineData(15, " 10", false)]
    public void AnOutpostIsNumberedByItsTagUpToTen(int tag, string ending, bool warned)
    {
        var outpost = new City("city", "outpost") { Tag = tag };
        outpost.AddStructure(new Structure("structure", "camp") { Name = "camp_name" });

        string? name = new CityService().GetDisplayName(outpost);

        Assert.Equal(warned ? "camp_name" : "camp_name" + ending, name);
        Assert.Equal(warned, world.Log.Warnings.Contains("Missing tag index, likely not the player city."));
    }

    [Fact]
    public void AnOutpostWithoutItsStructureIsLogged()
    {
        var outpost = new City("city", "outpost") { Tag = 3 };

        // The name part comes from the outpost's structure. Without one it is empty, and the
        // number is still added with its leading space: tag 3 gives " 2".
        Assert.Equal(" 2", new CityService().GetDisplayName(outpost));
        Assert.Contains("Missing outpost structure", world.Log.Errors);
    }

    [Theory]
    [InlineData(0, TimerType.Build)]
    [InlineData(3, TimerType.Upgrade)]
    public void AStructureBuildsAtLevelNothingAndUpgradesAfter(int level, TimerType type)
    {
        var structure = new Structure("structure", "farm");
        structure.SetLevel(level);

        // The first argument is null, so the answer must come from the structure's level alone: 0
        // is a first build, anything higher here an upgrade.
        Assert.Equal(type, new GameTimerService().GetUpgradeTimerType(null!, structure));
    }

    [Fact]
    public void AnythingButAStructureResearches()
    {
        // Null is not refused: it falls into the same branch as a real research.
        Assert.Equal(TimerType.Research, new GameTimerService().GetUpgradeTimerType(null!, null));
        Assert.Equal(TimerType.Research, new GameTimerService().GetUpgradeTimerType(null!, new Research(new Zorvikar.Client.Data.Documents.Researches.ResearchMold())));
    }

    [Fact]
    public void TheHospitalHealsWhateverTheUnit()
    {
        // The unit is a wall on purpose. The queue's subtype has to decide before the unit is
        // looked at, or this timer would not count as healing.
        var queue = new ProductionQueue("production_queue", ProductionQueue.HospitalSubtype);
        var timer = new TroopTimer(queue, new Unit("unit", "wall"), PlayerWorld.ServerTime + 60, 60, false);

        Assert.Equal(TimerType.Healing, new GameTimerService().GetTroopTimerType(timer));
    }
}
