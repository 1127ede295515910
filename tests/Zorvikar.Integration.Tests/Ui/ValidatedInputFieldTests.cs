/*
 * Types into a validated input field in the running game and checks how the server's answer about
 * a name or tag becomes the field's result. The Field helper builds the field on a canvas of its
 * own and records every reported change in a list, whose last entry the tests read. A test types a
 * text, starts the uniqueness check that fits the field's kind, and steps the client until the
 * answer is in. Scripted replies replace the server's normal answer with a refusal, or hold it
 * back to look at the field while it waits.
 */
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Ui;

/// <summary>A validated field in the running game, typed into, asking the local server about names and tags.</summary>
public sealed class ValidatedInputFieldTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    /// <summary>
    /// Kept in the order reported, so reports[^1] is the field's latest word; it throws if nothing
    /// has been reported yet.
    /// </summary>
    private readonly List<(string Text, InputFieldValidationResult Result, InputValueChangeSource Source)> reports = [];

    public void Dispose() => rig.Dispose();

    public static TheoryData<InputValidation, string, InputFieldValidationResult> Checks => new()
    {
        { InputValidation.PlayerName, "second", InputFieldValidationResult.NotUnique },
        { InputValidation.PlayerName, "Newcomer", InputFieldValidationResult.IsValid },
        { InputValidation.PlayerName, "Swearword", InputFieldValidationResult.NotPermitted },
        { InputValidation.AllianceName, "Second Wind", InputFieldValidationResult.NotUnique },
        { InputValidation.AllianceName, "Fresh Start", InputFieldValidationResult.IsValid },
        { InputValidation.AllianceName, "Rudeword Club", InputFieldValidationResult.NotPermitted },
        { InputValidation.AllianceTag, "sec", InputFieldValidationResult.NotUnique },
        { InputValidation.AllianceTag, "new", InputFieldValidationResult.IsValid },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void TheServersAnswerDecidesWhetherATypedNameIsFreeTakenOrFiltered(InputValidation kind, string text, InputFieldValidationResult expected)
    {
        var field = Field(kind);
        rig.Client.Engine.TypeInto(field, text);
        // Before the server has been asked, typing alone already reports NotUnique: a name counts
        // as taken until it is shown to be free.
        Assert.Equal(InputFieldValidationResult.NotUnique, reports[^1].Result);

        // The check must match the field's kind, and Success here only means that it has begun,
        // not that the name is free.
        Assert.Equal(CheckBeginResult.Success, kind switch
        {
            InputValidation.PlayerName => field.TryUniquePlayerNameCheck(),
            InputValidation.AllianceName => field.TryUniqueAllianceNameCheck(),
            _ => field.TryUniqueAllianceTagCheck(),
        });
        // The source marks the report made from the answer. Waiting for a change of result would
        // never end for the taken names, which stand at NotUnique before and after.
        rig.Client.StepUntil(() => reports[^1].Source == InputValueChangeSource.PostEndEditTask, "the server's answer");

        // Compares with the field's own text, not the typed one, because the field may change it:
        // the tag "new" becomes "NEW".
        Assert.Equal((field.Text, expected), (reports[^1].Text, reports[^1].Result));
        Assert.Equal(expected != InputFieldValidationResult.IsValid, InputFieldCustomised.ShouldShowLitePanel(expected, field));
        Assert.False(field.spinner!.SceneObject.ActiveSelf);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AnotherRefusalHidesTheSpinnerAndLeavesTheNameUnchecked()
    {
        var field = Field(InputValidation.PlayerName);
        rig.Client.Engine.TypeInto(field, "Newcomer");
        rig.Server.Script("/player/check_name", ScriptedReply.Error(10005, "slow down"));
        // The count before the check shows later that the refusal added no report, which the last
        // entry alone could not tell.
        int before = reports.Count;

        field.TryUniquePlayerNameCheck();
        // Checked before any frame is stepped: the spinner must show as soon as the check begins.
        Assert.True(field.spinner!.SceneObject.ActiveSelf);
        // Waits for the end of the check, as a refusal brings no report to wait for.
        rig.Client.StepUntil(() => !field.CheckingWithServer, "the refusal");

        Assert.False(field.spinner.SceneObject.ActiveSelf);
        Assert.False(field.IsCheckStateKnown());
        Assert.Equal(before, reports.Count);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheSpinnerShowsForAsLongAsTheServerTakesToAnswerADelayedCheck()
    {
        var field = Field(InputValidation.AllianceTag);
        rig.Client.Engine.TypeInto(field, "new");
        // The reply is held until LetGo, so that the waiting state can be examined however fast
        // the server is.
        rig.Server.Script("/alliance/check_tag", ScriptedReply.Normal.After(GameRig.HeldReply));
        bool waiting = false;

        Assert.Equal(CheckBeginResult.Success, field.TryDelayedUniqueAllianceTagCheck(waitingCallback: () => waiting = true));
        // The delayed check pauses before it sends anything, so the call must be seen on the
        // server before the reply can be let go.
        rig.Client.StepUntil(() => rig.Server.Calls.Any(c => c.Path == "/alliance/check_tag"), "the check sent after the pause");
        Assert.True(waiting);
        Assert.True(field.spinner!.SceneObject.ActiveSelf);
        Assert.True(field.CheckingWithServer);

        rig.LetGo("/alliance/check_tag");
        rig.Client.StepUntil(() => !field.CheckingWithServer, "the delayed answer");

        Assert.False(field.spinner.SceneObject.ActiveSelf);
        Assert.Equal(("NEW", InputFieldValidationResult.IsValid), (reports[^1].Text, reports[^1].Result));
        Assert.EndsWith("/alliance/check_tag?alliance_tag=NEW", rig.LastCall("/alliance/check_tag"));
    }

    private InputFieldCustomised Field(InputValidation kind)
    {
        var canvas = UiObjects.Create<Canvas>("Field Canvas");
        // The highest value a short holds, which keeps the field above canvases of lower order.
        canvas.SortingOrder = short.MaxValue;
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        // Typing needs an event system; one is made only where the scene has none, so that two
        // never compete.
        if (EventSystem.Current is null)
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }

        var field = InputFieldCustomised.Blueprint.Instantiate(canvas.SceneObject);
        field.validationType = kind;
        field.ValidatedValueChange += (text, result, source) => reports.Add((text, result, source));
        // Activated last, so that whatever the field does on becoming active already finds its
        // kind set and its reports recorded.
        field.SceneObject.SetActive(true);
        rig.Client.StepFrames(1);
        return field;
    }
}
