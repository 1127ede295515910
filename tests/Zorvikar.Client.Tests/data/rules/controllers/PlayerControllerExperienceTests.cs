/*
 * Exercises how PlayerController changes a hero's experience and energy, including missing heroes
 * and empty amounts. The constructor starts a session, initialises the controller and hooks two
 * counters to the world's events. Tests that read those counters call Dispatch first, then compare
 * values, counts and logged lines.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

public sealed class PlayerControllerExperienceTests : IDisposable
{
    /// <summary>
    /// These thresholds decide the level: 180 experience lies between 100 and 250, so 100 is the
    /// floor for its deductions.
    /// </summary>
    private const string Levels = """
        "levels": [{"xp_required": 0}, {"xp_required": 100}, {"xp_required": 250}]
        """;

    private readonly ModelWorld world = new();
    private readonly FakePlayer player;
    private readonly PlayerController controller = new();
    private int xpChanges;
    private int energyChanges;

    public PlayerControllerExperienceTests()
    {
        player = world.StartSession();
        controller.Init(GameClient.GetManager());
        world.Events.HeroXpChangedEvent += (_, _) => xpChanges++;
        world.Events.HeroEnergyChangedEvent += (_, _) => energyChanges++;
    }

    public void Dispose() => world.Dispose();

    private static Hero HeroWith(long xp) => (Hero)Parse<HeroMold>("{\"subtype\": \"general\", \"xp\": " + xp + ", " + Levels + "}")!;

    [Fact]
    public void ExperienceTimesTheItemsWithTheModifierCountsForChallenges()
    {
        // 100 experience for each of 3 items is 300, and the 0.1 modifier adds 30 to make 330.
        player.StatValues["hero_xp_modifier"] = 0.1;
        var hero = HeroWith(0);

        controller.GrantHeroXp(hero, 100, 3, true);
        world.Dispatch();

        Assert.Equal(330, hero.Xp);
        Assert.Equal([(ChallengePoint.HeroXp, 330L)], player.ChallengePoints);
        Assert.Equal(1, xpChanges);
    }

    [Fact]
    public void WithoutTheModifierOrOnceDisposedTheExperienceIsPlain()
    {
        player.StatValues["hero_xp_modifier"] = 0.1;
        var hero = HeroWith(0);

        // This adds 100 × 2 = 200 despite the stat, because the last argument is false; the same
        // call after Dispose adds nothing.
        controller.GrantHeroXp(hero, 100, 2, false);
        controller.Dispose();
        controller.GrantHeroXp(hero, 100, 2, false);

        Assert.Equal(200, hero.Xp);
    }

    /// <summary>
    /// 180 − 50 stays above the floor at 130, while 180 − 500 stops at 100 and 40 − 100 at 0. A
    /// hero already on its threshold loses nothing, so no event is raised.
    /// </summary>
    [Theory]
    [InlineData(180, 50, 130, 1)]
    [InlineData(180, 500, 100, 1)]
    [InlineData(100, 10, 100, 0)]
    [InlineData(40, 100, 0, 1)]
    public void DeductingStopsAtTheLevelsThreshold(long xp, long deducted, long expected, int events)
    {
        var hero = HeroWith(xp);
        var level = hero.GetLevel();

        controller.DeductHeroXp(hero, deducted);
        world.Dispatch();

        Assert.Equal((expected, level, events), (hero.Xp, hero.GetLevel(), xpChanges));
    }

    [Fact]
    public void NothingToDeductOrNoHeroIsLogged()
    {
        var hero = HeroWith(180);

        controller.DeductHeroXp(hero, 0);
        controller.DeductHeroXp(null, 10);
        world.Dispatch();

        Assert.Equal(180, hero.Xp);
        Assert.Equal(["No Experience lost from hero, xp attempted to be deducted: 0"], world.Log.Warnings);
        Assert.Equal(["Hero is not available, cannot apply xp loss!"], world.Log.Errors);
        Assert.Equal(0, xpChanges);
    }

    [Fact]
    public void NegativeEnergyIsKeptAndLogged()
    {
        var hero = HeroWith(0);
        hero.Energy = 5;

        // 5 − 8 is kept as −3, not clamped to 0. The null hero in the next call adds neither a log
        // line nor an event.
        controller.AdjustHeroEnergy(hero, -8);
        controller.AdjustHeroEnergy(null, 3);
        world.Dispatch();

        Assert.Equal(-3, hero.Energy);
        Assert.Equal(["Hero energy went negative"], world.Log.Errors);
        Assert.Equal(1, energyChanges);
    }
}
