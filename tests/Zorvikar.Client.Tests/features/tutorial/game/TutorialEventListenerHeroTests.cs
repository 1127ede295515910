/*
 * Raises hero events in a city world and checks whether the listener starts the waiting level-up
 * tutorial. The constructor logs in, adds that tutorial to the player's controller and starts the
 * listener; each test then invokes an event, dispatches it and reads the active tutorial.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Features.CityView;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Tutorial.Game;

/// <summary>The player's level-up tutorial is taught by the hero's first level-up only.</summary>
public sealed class TutorialEventListenerHeroTests : CityWorldTest
{
    private readonly TutorialEventListener listener;
    private readonly AbstractTutorialController controller;

    public TutorialEventListenerHeroTests()
        : base("{}")
    {
        world.Login();
        controller = AbstractTutorialController.GetTutorialController()!;
        controller.AddTutorial(TutorialFixtures.Waiting(TutorialFactory.PlayerLevelUpTutorial));
        listener = new TutorialEventListener(new SceneObject("Event Manager").AddComponent<Owner>());
        listener.Start();
    }

    public override void Dispose()
    {
        // Ends the listener while the world it listens to still exists.
        listener.End();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 3, true)]
    [InlineData(2, 3, false)]
    public void OnlyALevelUpFromTheFirstLevelStartsTheLevelUpTutorial(int from, int to, bool starts)
    {
        world.Events.InvokeHeroEvent(new HeroLevelUpEventArgs(new Hero("hero", "general"), from, to));
        world.Dispatch();

        Assert.Equal(starts ? TutorialFactory.PlayerLevelUpTutorial : null, controller.activeTutorial?.tutorialSubtype);
    }

    [Fact]
    public void AHeroEventThatIsNoLevelUpStartsNothing()
    {
        // The event type says LevelUp, but the plain argument class carries no levels, so the
        // listener has nothing to judge by and starts nothing.
        world.Events.InvokeHeroEvent(new HeroEventArgs(new Hero("hero", "general"), HeroEventType.LevelUp));
        world.Dispatch();

        Assert.Null(controller.activeTutorial);
    }

    // The scene component that owns the listener; a listener whose owner is gone hears nothing.
    private sealed class Owner : Component
    {
    }
}
