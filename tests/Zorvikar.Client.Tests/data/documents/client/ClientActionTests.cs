/*
 * Checks the life of a client action, from JSON to the handler that runs it. The first tests ask
 * ClientActionFactory directly for an action by subtype. The middle ones parse whole waves through
 * Parse and look at the arrays that result, including what unknown or malformed elements leave
 * behind. The last ones clone parsed actions and run one through ClientActionHandlerFactory, using
 * small private action and handler classes declared at the bottom. Both factories are reached
 * statically, so whatever a test registers outlives that test.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ClientDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Client;

/// <summary>Client actions are made by subtype while a wave is read, copied in their own class, and performed by the handler of their class.</summary>
public sealed class ClientActionTests
{
    [Theory]
    [InlineData("show_wave_toast", typeof(ShowWaveToastClientAction))]
    [InlineData("display_dialogue", typeof(DisplayDialogueClientAction))]
    [InlineData("play_animation", typeof(PlayAnimationClientAction))]
    public void TheFactoryMakesAnEmptyActionOfTheSubtypesClassWhateverTheType(string subtype, Type actionClass)
    {
        // The type argument plays no part in the choice: a matching type, a foreign one and null
        // must all give the same class for one subtype.
        foreach (var type in new[] { "client_action", "battle_chapter_mission_wave", null })
        {
            var action = ClientActionFactory.Instance.CreateClientMold(type, subtype);

            Assert.IsType(actionClass, action);
            // A fresh action does not take over the subtype it was requested with. It reports
            // client_action for both texts and has no name until JSON is read into it.
            Assert.Equal(("client_action", "client_action", null), (action!.GetDocumentType(), action.GetDocumentSubtype(), ((ClientActionClient)action).name));
        }
    }

    /// <summary>
    /// Subtype lookup is exact about case, so Show_Wave_Toast misses although show_wave_toast is
    /// registered. A miss, even for null, returns null and does not throw.
    /// </summary>
    [Theory]
    [InlineData("client_action")]
    [InlineData("Show_Wave_Toast")]
    [InlineData(null)]
    public void ASubtypeWithoutAConstructorMakesNoAction(string? subtype) => Assert.Null(ClientActionFactory.Instance.CreateClientMold("client_action", subtype));

    [Fact]
    public void TheFirstConstructorOfASubtypeStays()
    {
        // The second registration for a taken subtype must be ignored without an exception. The
        // instance is shared, so if it did replace the first, other tests that read
        // show_wave_toast could receive a PlayAnimationClientAction.
        ClientActionFactory.Instance.AddConstructor("show_wave_toast", () => new PlayAnimationClientAction());

        Assert.IsType<ShowWaveToastClientAction>(ClientActionFactory.Instance.CreateClientMold(null, "show_wave_toast"));
    }

    [Fact]
    public void AWaveReadsItsActionsInOrderInTheirOwnClasses()
    {
        var wave = Parse<BattleChapterMissionWaveClient>("""
            {"start_actions": [
               {"subtype": "show_wave_toast", "name": "toast", "style": "boss", "duration": 2, "text": {"translate": {"tag": "boss_incoming"}}},
               {"subtype": "display_dialogue", "name": "taunt", "style": "minigame", "character": "vaskor", "character_type": "enemy", "position": "Right",
                "dialogue": {"translate": {"tag": "vaskor_taunt"}}}],
             "end_actions": [{"subtype": "play_animation", "name": "outro", "animation_name": "tutorial_mission_2_vaskor_battle"}]}
            """);

        // IsType demands the exact class and returns the value cast to it, so each line checks the
        // position in the array and gives access to the subclass fields.
        var toast = Assert.IsType<ShowWaveToastClientAction>(wave.start_actions![0]);
        var dialogue = Assert.IsType<DisplayDialogueClientAction>(wave.start_actions[1]);
        var animation = Assert.IsType<PlayAnimationClientAction>(Assert.Single(wave.end_actions!));
        // The integer 2 in the JSON arrives as the double 2.0, and the toast text is reached
        // through its nested translate tag.
        Assert.Equal(("toast", "boss", 2.0, "boss_incoming"), (toast.GetName(), toast.style, toast.duration, toast.text!.translate!.tag));
        Assert.Equal(("taunt", "minigame", "vaskor", "enemy", "Right", "vaskor_taunt"),
            (dialogue.name, dialogue.style, dialogue.character, dialogue.character_type, dialogue.position, dialogue.dialogue!.translate!.tag));
        Assert.Equal(("outro", "tutorial_mission_2_vaskor_battle"), (animation.name, animation.animation_name));
        Assert.All(wave.start_actions, action => Assert.True(action!.IsMold));
        // After reading, the subtype is the one from the JSON, no longer the client_action that an
        // empty action starts with.
        Assert.Equal("show_wave_toast", toast.GetDocumentSubtype());
    }

    [Fact]
    public void AnUnknownSubtypeLeavesAnEmptyPlaceAndIsLogged()
    {
        // Capture has to begin before the parse, because the errors compared below are logged
        // while the wave is being read.
        using var log = LogCapture.Start();

        var wave = Parse<BattleChapterMissionWaveClient>("""{"start_actions": [{"subtype": "shake_camera"}], "end_actions": [{"name": "unnamed"}]}""");

        // With no action made from its one element, the array itself is null, so code that walks
        // these arrays must allow for null and not just for empty ones.
        Assert.Null(wave.start_actions);
        Assert.Null(wave.end_actions);
        // The second message shows that an element without a subtype is looked up as
        // client_action, which has no constructor. The comparison covers the whole list, so an
        // extra error or a different order also fails.
        Assert.Equal(
            [
                "Could not find mold of type: [ClientActionClient], in factory.  Subtype: [shake_camera]",
                "Could not find mold of type: [ClientActionClient], in factory.  Subtype: [client_action]",
            ],
            log.Errors);
    }

    [Fact]
    public void AnElementThatIsNotAnObjectLeavesAnEmptyPlace()
    {
        var wave = Parse<BattleChapterMissionWaveClient>("""{"start_actions": [{"subtype": "show_wave_toast", "duration": 2}, 5]}""");

        // One good element keeps the array at its full JSON length. The number 5 becomes null at
        // index 1, so later elements would not shift and readers must check each place for null.
        Assert.Equal(2, wave.start_actions!.Length);
        Assert.Equal(2.0, Assert.IsType<ShowWaveToastClientAction>(wave.start_actions[0]).duration);
        Assert.Null(wave.start_actions[1]);
    }

    [Fact]
    public void AMissionWithoutWavesHasNoScriptedActions() => Assert.Null(Parse<BattleChapterMissionClient>("""{}""").waves);

    /// <summary>
    /// Text that cannot be read as a number gives -1.0, which stays distinct from a duration of
    /// zero, and the parse does not throw.
    /// </summary>
    [Fact]
    public void AToastDurationThatIsNotANumberIsMinusOne() =>
        Assert.Equal(-1.0, Parse<ShowWaveToastClientAction>("""{"duration": "long"}""").duration);

    [Fact]
    public void ACopyIsOfTheSameClassWithTheSameValues()
    {
        var wave = Parse<BattleChapterMissionWaveClient>("""
            {"start_actions": [{"subtype": "play_animation", "name": "outro", "animation_name": "tutorial_mission_2_intro"},
                               {"subtype": "display_dialogue", "name": "hello", "position": "left"}]}
            """);

        // DoClone is called on the array element without naming its subclass. The cast serves to
        // reach name, and the IsType checks below prove that the copy kept the concrete class.
        var animation = (ClientActionClient)wave.start_actions![0]!.DoClone();
        var dialogue = (ClientActionClient)wave.start_actions[1]!.DoClone();

        Assert.Equal(("outro", "tutorial_mission_2_intro"), (animation.name, Assert.IsType<PlayAnimationClientAction>(animation).animation_name));
        Assert.Equal(("hello", "left"), (dialogue.name, Assert.IsType<DisplayDialogueClientAction>(dialogue).position));
        // The toast class is missing from the wave above, so its cloning is covered here through
        // CloneNew.
        Assert.IsType<ShowWaveToastClientAction>(new ShowWaveToastClientAction().CloneNew());
    }

    [Fact]
    public void AnActionIsPerformedByTheHandlerOfExactlyItsClass()
    {
        ClientActionHandlerFactory.AddHandlerConstructor(typeof(CountdownAction), action => new CountdownHandler(action));
        // This constructor throws if it is ever run, so the Create call below would fail if a
        // later registration replaced the earlier one.
        ClientActionHandlerFactory.AddHandlerConstructor(typeof(CountdownAction), action => throw new InvalidOperationException("the first handler stays"));
        var action = new CountdownAction { name = "count" };

        var handler = Assert.IsType<CountdownHandler>(ClientActionHandlerFactory.Create(action));
        var completed = 0;
        handler.Start(() => completed++);

        Assert.Same(action, handler.Action);
        Assert.Equal(1, completed);
        // Lookup uses the exact runtime class. LongCountdownAction derives from CountdownAction,
        // which has a handler, yet it gets null, so a new subclass needs a registration of its
        // own.
        Assert.Null(ClientActionHandlerFactory.Create(new LongCountdownAction()));
        Assert.Null(ClientActionHandlerFactory.Create(new ClientActionClient()));
    }

    /// <summary>
    /// Left unsealed because LongCountdownAction must derive from it to test that handlers are not
    /// inherited.
    /// </summary>
    private class CountdownAction : ClientActionClient
    {
    }

    private sealed class LongCountdownAction : CountdownAction
    {
    }

    private sealed class CountdownHandler(ClientActionClient action) : ClientActionHandler(action)
    {
        /// <summary>
        /// Exposes the action held by the base class, so the test can check that the handler
        /// received the same instance and not a copy.
        /// </summary>
        public ClientActionClient? Action => data;

        public override void Start(Action? onComplete)
        {
            // The callback must be stored before Complete runs, since Complete takes no argument.
            // The parameter hides the inherited member, hence the this prefix.
            this.onComplete = onComplete;
            Complete();
        }

        /// <summary>
        /// Start finishes before it returns, so there is nothing left to stop.
        /// </summary>
        public override void Cancel()
        {
        }
    }
}
