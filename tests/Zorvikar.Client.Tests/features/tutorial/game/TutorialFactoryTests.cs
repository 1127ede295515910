/*
 * Builds tutorials from a small set of client documents and checks their parts, their first-time
 * flag and the log. The constructor loads the documents into the game before any test asks
 * TutorialFactory for a tutorial. The last test goes one step further and has a built substep make
 * its action through the bindings of TutorialClientFactory.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Game;

/// <summary>Runtime tutorials are built from the client documents; what fails to build is logged and left out.</summary>
public sealed class TutorialFactoryTests : IDisposable
{
    /// <summary>
    /// Holds one unknown prerequisite and one unknown rule beside known ones. The tutorial "shared"
    /// stands in both playlists, the contextual one first, and "empty" has no steps at all.
    /// </summary>
    private const string ClientDocuments = """
        {"tutorial": {"_subtypes": {
           "intro": {"prerequisites": [{"subtype": "moon_is_full"}, {"subtype": "has_alliance"}],
                     "steps": [{"subtype": "arrival", "validations": [{"subtype": "initial_scene_rule", "parameters": [{"key": "target_scene_state", "value": "Tutorial"}]}, {"subtype": "no_such_rule"}],
                                "substeps": [{"subtype": "open_battle_pass"}, {"subtype": "scroll_to_private_location", "location_subtype": "nest"}]}]},
           "shared": {"manual_trigger": true, "steps": [{"substeps": [{"subtype": "open_battle_pass"}]}]},
           "empty": {}}},
         "tutorial_playlist": {"_subtypes": {
           "contextual": {"ftue": false, "tutorials": [{"subtype": "shared"}, {"subtype": "empty"}]},
           "ftue_main": {"ftue": true, "tutorials": [{"subtype": "intro"}, {"subtype": "shared"}]}}}}
        """;

    private readonly PlayerWorld world = new();

    public TutorialFactoryTests()
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ATutorialIsBuiltWithWhatItsDocumentsNameAndEveryUnknownPartIsLoggedAndLeftOut()
    {
        var intro = TutorialFactory.CreateClientTutorial("intro")!;

        Assert.True(intro.isFTUE);
        // Two prerequisites are listed; only has_alliance is known and remains. The rules go the
        // same way: of two, the scene rule stays.
        Assert.Single(intro.prerequisites);
        Assert.Contains("Failed to create specified prerequisite [tutorial=intro, prerequisite=moon_is_full]", world.Log.Errors);
        var step = Assert.Single(intro.steps);
        Assert.IsType<InitialSceneRule>(Assert.Single(Enumerable.Range(0, step.ValidationRuleCount).Select(step.GetValidationRule)));
        Assert.Contains("Failed to create specified rule [tutorial=intro, step=arrival, rule=no_such_rule]", world.Log.Errors);
        Assert.Equal([typeof(ClientTutorialOpenBattlePassSubstep), typeof(ClientTutorialScrollToPrivateLocationSubstep)], step.substeps.Select(static substep => substep.GetType()));
        // The location comes from the substep's own document entry, so it must survive the
        // building.
        Assert.Equal("nest", ((ClientTutorialScrollToPrivateLocationSubstep)step.substeps[1]).GetLocation());
    }

    [Fact]
    public void TheFirstPlaylistThatListsATutorialDecidesWhetherItIsFirstTime()
    {
        var shared = TutorialFactory.CreateClientTutorial("shared")!;

        // Contextual is written before ftue_main and says false, so the later true has no effect.
        // Swapping the playlists in the document would turn this around.
        Assert.False(shared.isFTUE);
        Assert.True(shared.IsTriggerManualOnly());
        Assert.Null(TutorialFactory.CreateClientTutorial("nobody"));
    }

    [Fact]
    public void ATutorialWithoutStepsIsCompleteAtOnceAndNeverQueued()
    {
        var empty = TutorialFactory.CreateClientTutorial("empty")!;
        var controller = new TutorialController();

        // With no steps there is none left to do, so the tutorial counts as complete from the
        // start and the queue refuses it.
        Assert.True(empty.IsComplete());
        Assert.False(controller.QueueActiveTutorial(empty));
    }

    [Fact]
    public void ThePrivateLocationDocumentFindsOnlyItsOwnActionAndTheFirstBindingOfAClassStays()
    {
        // Opened before any binding is added: the factory is shared and the first binding of a
        // class stays, so one left over from elsewhere would decide the result.
        using var scope = TutorialClientFactory.BeginActionScope();
        var factory = TutorialClientFactory.Instance;
        var intro = TutorialFactory.CreateClientTutorial("intro")!;
        var privateLocation = (ClientTutorialMoldSubstep)intro.steps[0].substeps[1];
        factory.AddActionConstructor(typeof(ScrollToWorldLocationSubstepClient), static (tutorial, substep) => new Named(tutorial, substep, "world"));
        // Only the world location's class is bound so far. A null here shows that the private
        // location doesn't fall back on that binding.
        Assert.Null(privateLocation.CreateTutorialAction(intro));

        factory.AddActionConstructor(typeof(ScrollToPrivateLocationSubstepClient), static (tutorial, substep) => new Named(tutorial, substep, "private"));
        // The second binding of the same class is ignored without an exception, so the action made
        // below is still named "private".
        factory.AddActionConstructor(typeof(ScrollToPrivateLocationSubstepClient), static (tutorial, substep) => new Named(tutorial, substep, "second"));

        Assert.Equal("private", ((Named)privateLocation.CreateTutorialAction(intro)!).Name);
    }

    /// <summary>
    /// An action that does nothing but carry a name, which tells which of the bound constructors
    /// made it.
    /// </summary>
    private sealed class Named(ClientTutorial tutorial, ClientTutorialSubstep step, string name) : TutorialAction(tutorial, step)
    {
        public string Name => name;

        public override void Set()
        {
        }

        public override void Unset()
        {
        }
    }
}
