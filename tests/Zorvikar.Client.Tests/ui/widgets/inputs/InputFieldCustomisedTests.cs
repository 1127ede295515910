/*
 * Types into an InputFieldCustomised on a real canvas and checks what it reports, both from its
 * local rules and from the server's uniqueness check. Field() creates the input and records every
 * reported value in the reports list. A check started on it leaves a command in the
 * QueuedCommands, from where the test takes it and answers through Answer, Reply or Refuse. The
 * server's part is thus played by hand, so a test decides when an answer arrives and what has been
 * typed in the meantime.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Inputs;

/// <summary>A validated field typed into through the engine's input, its checks answered as the command handler would.</summary>
public sealed class InputFieldCustomisedTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly QueuedCommands commands;
    private readonly Canvas canvas;
    /// <summary>
    /// Reports in the order they arrive, from whichever field the test created. Tests compare its
    /// count before and after a step to show that nothing was reported.
    /// </summary>
    private readonly List<(string Text, InputFieldValidationResult Result, InputValueChangeSource Source)> reports = [];

    /// <summary>
    /// The command handler is enabled first because a uniqueness check does not begin while it is
    /// off. The raycaster and the event system are what let simulated input reach the field, and
    /// the closing step brings them up before a field is added.
    /// </summary>
    public InputFieldCustomisedTests()
    {
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
        engine.Backend.ScreenWidth = 1280;
        engine.Backend.ScreenHeight = 720;
        canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The latest report. It throws if nothing has been reported yet, so type or answer something
    /// first.
    /// </summary>
    private (string Text, InputFieldValidationResult Result, InputValueChangeSource Source) Last => reports[^1];

    /// <summary>
    /// NotUnique here means that the text passed the local rule and awaits the server's word: "ab"
    /// is too short for a player name, while "abc" gets that far. The other rows sit on the edges
    /// of their rules: a hero name of 17 letters fails, coordinates stop at 550 and are trimmed of
    /// spaces, and a bookmark name may have 32 characters but not 33.
    /// </summary>
    public static TheoryData<InputValidation, string, InputFieldValidationResult> LocalRules => new()
    {
        { InputValidation.PlayerName, "ab", InputFieldValidationResult.LengthInvalid },
        { InputValidation.PlayerName, "abc", InputFieldValidationResult.NotUnique },
        { InputValidation.AllianceName, "Fresh Start", InputFieldValidationResult.NotUnique },
        { InputValidation.AllianceTag, "ABCDE", InputFieldValidationResult.LengthInvalid },
        { InputValidation.HeroName, "ab cd", InputFieldValidationResult.IsValid },
        { InputValidation.HeroName, "ab  cd", InputFieldValidationResult.NotValid },
        { InputValidation.HeroName, "ab_cd", InputFieldValidationResult.NotValid },
        { InputValidation.HeroName, "abcdefghijklmnopq", InputFieldValidationResult.NotValid },
        { InputValidation.BookmarkCoordinate, "550", InputFieldValidationResult.IsValid },
        { InputValidation.BookmarkCoordinate, "551", InputFieldValidationResult.NotValid },
        { InputValidation.BookmarkCoordinate, "-3", InputFieldValidationResult.IsValid },
        { InputValidation.BookmarkCoordinate, " 42 ", InputFieldValidationResult.IsValid },
        { InputValidation.BookmarkCoordinate, "12a", InputFieldValidationResult.NotValid },
        { InputValidation.BookmarkName, new string('b', 32), InputFieldValidationResult.IsValid },
        { InputValidation.BookmarkName, new string('b', 33), InputFieldValidationResult.NotValid },
        { InputValidation.Email, "a@b", InputFieldValidationResult.IsValid },
        { InputValidation.Email, "ab", InputFieldValidationResult.NotValid },
        { InputValidation.LoadoutName, "ab", InputFieldValidationResult.NotValid },
        { InputValidation.LoadoutName, "abc", InputFieldValidationResult.IsValid },
        { InputValidation.AllianceSocialDiscordLink, ClientSettings.AllianceInvitePrefix + "abc", InputFieldValidationResult.IsValid },
        { InputValidation.AllianceSocialDiscordLink, "https://elsewhere.example/invite/abc", InputFieldValidationResult.NotValid },
        // A soft hyphen inside the host: ignorable to a culture-aware comparison, a different address all the same.
        { InputValidation.AllianceSocialDiscordLink, ClientSettings.AllianceInvitePrefix.Insert(12, "\u00AD") + "abc", InputFieldValidationResult.NotValid },
        { InputValidation.AllianceMotdUpdate, "anything at all", InputFieldValidationResult.IsValid },
        { InputValidation.Number, "7", InputFieldValidationResult.IsValid },
    };

    [Theory]
    [MemberData(nameof(LocalRules))]
    public void EachKindReportsWhatItsRuleFindsOfTheTypedText(InputValidation kind, string text, InputFieldValidationResult expected)
    {
        var field = Field(kind);

        engine.TypeInto(field, text);

        // Only the latest report is compared, so any reports made while the text was still
        // incomplete play no part.
        Assert.Equal((text, expected, InputValueChangeSource.ValueChange), Last);
    }

    /// <summary>
    /// One backspace for each of the two letters empties the field. The indicator is checked as
    /// visible beforehand, so its being hidden afterwards is a real change.
    /// </summary>
    [Theory]
    [InlineData(InputValidation.PlayerName)]
    [InlineData(InputValidation.BookmarkName)]
    public void EmptiedTextIsMissingAndHidesTheIndicator(InputValidation kind)
    {
        var field = Field(kind);
        engine.TypeInto(field, "ab");
        Assert.True(field.validityIndicator!.SceneObject.ActiveSelf);

        engine.TapKey(KeyCode.Backspace);
        engine.TapKey(KeyCode.Backspace);

        Assert.Equal(InputFieldValidationResult.MissingText, Last.Result);
        Assert.False(field.validityIndicator.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Validate is called directly on a field that was never typed into. These kinds judge empty
    /// text by their own rule and so answer NotValid where others answer MissingText.
    /// </summary>
    [Theory]
    [InlineData(InputValidation.LoadoutName)]
    [InlineData(InputValidation.AllianceSocialDiscordLink)]
    public void TheKindsWithoutAStandardCheckCallEmptyTextNotValid(InputValidation kind)
    {
        var field = Field(kind);

        Assert.Equal(InputFieldValidationResult.NotValid, field.Validate());
    }

    /// <summary>
    /// The cast yields a value that none of the validation rules handles, which leads to the
    /// warning and the fallback result.
    /// </summary>
    [Fact]
    public void AnUnknownKindWarnsAndIsUnhandled()
    {
        var field = Field((InputValidation)42);

        Assert.Equal(InputFieldValidationResult.UnhandledValidationType, field.Validate());
        Assert.Contains("No validation type matches this input field!", world.Log.Warnings);
    }

    /// <summary>
    /// The field rewrites its own text before validating it, so both the visible text and the
    /// report are in upper case. Three letters satisfy the length rule, which leaves only
    /// uniqueness open.
    /// </summary>
    [Fact]
    public void ATagTypedInLowerCaseIsValidatedInUpperCase()
    {
        var field = Field(InputValidation.AllianceTag);

        engine.TypeInto(field, "abc");

        Assert.Equal("ABC", field.Text);
        Assert.Equal(("ABC", InputFieldValidationResult.NotUnique), (Last.Text, Last.Result));
    }

    [Fact]
    public void AFreshNameIsNotUniqueUntilTheServerSaysItIsFreeAndAnEditForgetsThatAgain()
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        // NotUnique alone does not show the panel. As long as the server has not answered, the
        // name is merely unconfirmed; ATakenNameIsNotUniqueAndShownAsSuch has the same result
        // after an answer, and there the panel shows.
        Assert.False(InputFieldCustomised.ShouldShowLitePanel(Last.Result, field));

        Assert.Equal(CheckBeginResult.Success, field.TryUniquePlayerNameCheck());
        var command = Assert.Single(commands.Take());
        Assert.Equal(("/player/check_name", "player_name=abc"), (command.Command, command.Params));
        Assert.True(field.spinner!.SceneObject.ActiveSelf);
        Assert.True(field.CheckingWithServer);

        Answer(command, exists: false);

        Assert.Equal(("abc", InputFieldValidationResult.IsValid, InputValueChangeSource.PostEndEditTask), Last);
        Assert.False(field.spinner.SceneObject.ActiveSelf);
        Assert.Equal(ColorDefines.Header2Color, field.validityIndicator!.Color);
        // The verdict belongs to the exact text that was checked. The next edit to "abcd" makes it
        // unknown again, and the result falls back from IsValid to NotUnique.
        Assert.True(field.IsValidOnServer() && field.IsLastValueChecked("abc"));

        engine.Type("d");
        engine.Step();

        Assert.Equal(("abcd", InputFieldValidationResult.NotUnique), (Last.Text, Last.Result));
        Assert.False(field.IsCheckStateKnown());
    }

    [Fact]
    public void ATakenNameIsNotUniqueAndShownAsSuch()
    {
        var field = Field(InputValidation.AllianceName);
        engine.TypeInto(field, "Second Wind");
        field.TryUniqueAllianceNameCheck();

        Answer(Assert.Single(commands.Take()), exists: true);

        Assert.Equal(InputFieldValidationResult.NotUnique, Last.Result);
        Assert.True(InputFieldCustomised.ShouldShowLitePanel(Last.Result, field));
        Assert.Equal(ColorDefines.Warning60Color, field.validityIndicator!.Color);
        // The name is already known to be taken and has not been edited, so another check would
        // learn nothing and is turned down.
        Assert.Equal(CheckBeginResult.ValueNotChanged, field.TryDelayedUniqueAllianceNameCheck());
    }

    /// <summary>
    /// The filter's refusal counts as an answer, unlike other failures: it is reported as
    /// NotPermitted and passed to the caller's callback. The variable starts as null, so the last
    /// assertion also proves that the callback ran.
    /// </summary>
    [Fact]
    public void TheWordFilterMakesTheNameNotPermittedAndHidesTheSpinner()
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        UniqueNameCheckEventArgs? told = null;
        field.TryUniquePlayerNameCheck(resultCallback: (_, answer) => told = answer);

        Refuse(Assert.Single(commands.Take()), Error.SwearFilterFailure);

        Assert.Equal(InputFieldValidationResult.NotPermitted, Last.Result);
        Assert.True(InputFieldCustomised.ShouldShowLitePanel(Last.Result, field));
        Assert.False(field.spinner!.SceneObject.ActiveSelf);
        Assert.True(told is { Filtered: true, Exists: false });
    }

    /// <summary>
    /// Covers two ways to end without a verdict: a refusal other than the word filter's, and a
    /// success whose reply lacks the expected value. In both the waiting state must be cleared, or
    /// the spinner would turn forever, while no new report is made and uniqueness stays unknown.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACheckThatEndsWithoutAnAnswerHidesTheSpinnerAndLeavesTheVerdictsUnknown(bool refused)
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        field.TryUniquePlayerNameCheck();
        int before = reports.Count;

        var command = Assert.Single(commands.Take());
        if (refused)
        {
            Refuse(command, (Error)10005);
        }
        else
        {
            // A success whose "data" has no "exists": no answer either.
            Reply(command, """{"data": {}}""");
        }

        Assert.False(field.spinner!.SceneObject.ActiveSelf);
        Assert.False(field.CheckingWithServer);
        Assert.False(field.IsCheckStateKnown());
        Assert.Equal(before, reports.Count);
    }

    /// <summary>
    /// A delayed check waits 0.75 seconds, and a new one restarts the wait. The first would have
    /// been due 0.45 seconds after the second began, so silence after 0.7 seconds shows that it was
    /// dropped; at 0.8 seconds the second one sends. The "e" typed after that call is in the
    /// request, so the text is read when the wait ends and not when it starts.
    /// </summary>
    [Fact]
    public void TwoDelayedChecksAPartOfASecondApartSendOneRequestForTheTextThreeQuartersOfASecondAfterTheSecond()
    {
        var field = Field(InputValidation.PlayerName);
        int waits = 0;
        engine.TypeInto(field, "abc");
        Assert.Equal(CheckBeginResult.Success, field.TryDelayedUniquePlayerNameCheck(waitingCallback: () => waits++));
        engine.StepFor(0.3);
        engine.Type("d");
        engine.Step();
        Assert.Equal(CheckBeginResult.Success, field.TryDelayedUniquePlayerNameCheck(waitingCallback: () => waits++));
        engine.Type("e");
        engine.Step();

        engine.StepFor(0.7);
        Assert.Empty(commands.Take());
        Assert.True(field.ValueChangedDelay);

        engine.StepFor(0.1);
        var command = Assert.Single(commands.Take());
        Assert.Equal("player_name=abcde", command.Params);
        // The waiting callback runs for each delayed check that is accepted, even though the first
        // never sends anything.
        Assert.Equal(2, waits);
        Assert.False(field.ValueChangedDelay);
        Assert.True(field.CheckingWithServer);
    }

    /// <summary>
    /// While a request for the same text is pending, a second would only duplicate it and is
    /// refused. Once the name was found free, both kinds of check may start again on unchanged
    /// text, in contrast to a name found taken.
    /// </summary>
    [Fact]
    public void AnImmediateCheckOnAPendingTextIsRefusedAndOnAFreeOneSentAgain()
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        field.TryUniquePlayerNameCheck();
        var first = Assert.Single(commands.Take());

        Assert.Equal(CheckBeginResult.ValueNotChanged, field.TryUniquePlayerNameCheck());
        Answer(first, exists: false);

        Assert.Equal(CheckBeginResult.Success, field.TryUniquePlayerNameCheck());
        Assert.Single(commands.Take());
        Assert.Equal(CheckBeginResult.Success, field.TryDelayedUniquePlayerNameCheck());
    }

    /// <summary>
    /// The answer belongs to "abc", so that is the text reported, although the field already holds
    /// "abcx". Code that listens for reports must not take the reported text for the current one,
    /// and "abcx" itself still counts as unchecked.
    /// </summary>
    [Fact]
    public void AnAnswerAfterThePlayerTypedOnValidatesTheCurrentTextAndReportsTheCheckedOne()
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        field.TryUniquePlayerNameCheck();
        engine.Type("x");
        engine.Step();

        Answer(Assert.Single(commands.Take()), exists: false);

        Assert.Equal(("abc", InputValueChangeSource.PostEndEditTask), (Last.Text, Last.Source));
        Assert.Equal("abcx", field.Text);
        Assert.False(field.IsLastValueChecked(field.Text));
    }

    /// <summary>
    /// The second check replaces the first before its answer arrives. The late answer for "abc"
    /// must neither add a report nor end the waiting state, which now belongs to the request for
    /// "abcd".
    /// </summary>
    [Fact]
    public void ANewCheckCancelsTheOneInFlightSoItsLateAnswerChangesNothing()
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        field.TryUniquePlayerNameCheck();
        var first = Assert.Single(commands.Take());
        engine.Type("d");
        engine.Step();
        field.TryUniquePlayerNameCheck();
        int before = reports.Count;

        Answer(first, exists: false);

        Assert.Equal(before, reports.Count);
        Assert.True(field.CheckingWithServer);
    }

    /// <summary>
    /// The command outlives the field: it is taken and answered only after the engine step has
    /// completed the destruction. Neither the event nor the caller's own callback may run then.
    /// </summary>
    [Fact]
    public void AnAnswerForADestroyedFieldIsIgnored()
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        bool told = false;
        field.TryUniquePlayerNameCheck(resultCallback: (_, _) => told = true);
        int before = reports.Count;

        EngineObject.Destroy(field.SceneObject);
        engine.Step();
        Answer(Assert.Single(commands.Take()), exists: false);

        Assert.Equal(before, reports.Count);
        Assert.False(told);
    }

    /// <summary>
    /// A failed state test ends the attempt before the pre-task callback, so work placed in that
    /// callback happens only for a check that goes ahead.
    /// </summary>
    [Theory]
    [InlineData(false, CheckBeginResult.InvalidState)]
    [InlineData(true, CheckBeginResult.Success)]
    public void TheCallersStateTestMustPassBeforeACheckStarts(bool state, CheckBeginResult expected)
    {
        var field = Field(InputValidation.PlayerName);
        engine.TypeInto(field, "abc");
        bool ran = false;

        Assert.Equal(expected, field.TryUniquePlayerNameCheck(validateState: () => state, preTaskCallback: () => ran = true));
        Assert.Equal(state, ran);
    }

    /// <summary>
    /// An empty field gives MissingString, while "ab  cd" with its double space breaks the local
    /// name rule and gives TaskValidateFail. A refused attempt leaves no trace: no command, no
    /// spinner, and the text is not remembered as checked.
    /// </summary>
    [Fact]
    public void ACheckThatCannotStartChangesNothing()
    {
        var field = Field(InputValidation.PlayerName);
        Assert.Equal(CheckBeginResult.MissingString, field.TryUniquePlayerNameCheck());
        engine.TypeInto(field, "ab  cd");

        Assert.Equal(CheckBeginResult.TaskValidateFail, field.TryDelayedUniquePlayerNameCheck());
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(false);
        Assert.Equal(CheckBeginResult.TaskValidateFail, field.TryUniquePlayerNameCheck());

        Assert.Empty(commands.Take());
        Assert.False(field.spinner!.SceneObject.ActiveSelf);
        Assert.False(field.IsLastValueChecked("ab  cd"));
    }

    /// <summary>
    /// The kind and the listener are set before the field is activated, so the field is fully
    /// configured when it starts to work. The step then lets the engine process the new object
    /// before a test types into it.
    /// </summary>
    private InputFieldCustomised Field(InputValidation kind)
    {
        var field = InputFieldCustomised.Blueprint.Instantiate(canvas.SceneObject);
        field.validationType = kind;
        field.ValidatedValueChange += (text, result, source) => reports.Add((text, result, source));
        field.SceneObject.SetActive(true);
        engine.Step();
        return field;
    }

    private void Answer(NetCommand command, bool exists) => Reply(command, "{\"data\": {\"exists\": " + (exists ? "true" : "false") + "}}");

    /// <summary>
    /// Plays the server's success: the parsed reply is attached to a request for the command and
    /// handed to the command's own response handler. The world is dispatched twice so that anything
    /// queued during the first pass is delivered as well before the test looks at the field.
    /// </summary>
    private void Reply(NetCommand command, string reply)
    {
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse(reply) });
        world.Dispatch();
        world.Dispatch();
    }

    /// <summary>
    /// The failing counterpart of Reply: it carries an error and no data and goes through the
    /// command's failure handler, with the same two dispatches.
    /// </summary>
    private void Refuse(NetCommand command, Error error)
    {
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = error });
        world.Dispatch();
        world.Dispatch();
    }
}
