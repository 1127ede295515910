/*
 * Fills a live notification subject block through Init and SetOnClick and reads back its texts,
 * active flags and buttons. The constructor starts an engine, shows a scene for the world's game
 * and instantiates the blueprint under that scene's canvas, so each test case works on a component
 * of its own. Dispose puts back the culture the case started with, then closes the world before
 * the engine.
 */
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>What a report shows of what it is about: only the parts its subject has, and its buttons by their actions.</summary>
public sealed class NotificationSubjectComponentTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly NotificationSubjectComponent subject;
    /// <summary>
    /// Captured by the field initialiser, which runs before a test can change the culture; Dispose
    /// restores this value.
    /// </summary>
    private readonly System.Globalization.CultureInfo culture = System.Globalization.CultureInfo.CurrentCulture;

    public NotificationSubjectComponentTests()
    {
        // The template behind the expected "Lv. 4"; the level stepped to is shown as a bare
        // number.
        InboxFixture.Language([("level_param_text", "Lv. {0}")]);
        var scene = Zorvikar.Client.Tests.Ui.Framework.TestCanvasScene.Show(engine, world.Game);
        subject = NotificationSubjectComponent.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        subject.SceneObject.SetActive(true);
    }

    public void Dispose()
    {
        System.Globalization.CultureInfo.CurrentCulture = culture;
        world.Dispose();
        engine.Dispose();
    }

    // The step to a level reads from the one before it, grouped as the culture groups digits.
    [Theory]
    [InlineData(5L, "Lv. 4", "5")]
    [InlineData(1001L, "Lv. 1,000", "1,001")]
    public void ALevelShowsTheStepToIt(long level, string from, string to)
    {
        // Set before Init formats the numbers: in en-US, level 1001 reads from "Lv. 1,000" to
        // "1,001".
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        subject.Init(null, new NotificationSubject { subjectHeader = "Farm", subjectLevel = level });

        Assert.True(subject.subjectLevelArea!.ActiveSelf);
        Assert.Equal((from, to), (subject.subjectLevelText!.Text, subject.subjectNextLevelText!.Text));
    }

    [Fact]
    public void ASubjectWithoutPictureOrEmblemShowsNeitherAndNoSubjectHidesTheBlock()
    {
        subject.Init(null, new NotificationSubject { subjectHeader = "Farm" });

        Assert.Equal("Farm", subject.subjectHeaderText!.Text);
        Assert.False(subject.subjectImageArea!.ActiveSelf);
        Assert.False(subject.allianceImageArea!.ActiveSelf);
        Assert.False(subject.subjectLevelArea!.ActiveSelf);
        Assert.False(subject.subjectBodyArea!.ActiveSelf);

        // The same component is filled a second time, so null must also hide a block that already
        // held a subject.
        subject.Init(null, null);

        Assert.False(subject.SceneObject.ActiveSelf);
    }

    // The map's entries fill the buttons in order; one without an action is disabled, and a click runs only its own.
    [Fact]
    public void ButtonsFollowTheirEntriesAndAClickRunsItsAction()
    {
        var pressed = new List<string>();
        subject.Init(null, new NotificationSubject { subjectHeader = "Wolves" });
        subject.SetOnClick(new Dictionary<string, Action?> { ["Accept"] = () => pressed.Add("Accept"), ["Decline"] = null });
        engine.StepFrames(2);

        Assert.Equal(["Accept", "Decline"], subject.subjectButtons.Select(button => button.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!.Text));
        Assert.False(subject.subjectButtons[1].Interactable);
        engine.Click(subject.subjectButtons[0]);

        Assert.Equal(["Accept"], pressed);
        // A null map after a filled one takes away the whole button area, not just the buttons'
        // actions.
        subject.SetOnClick(null);
        Assert.False(subject.subjectButtonArea!.ActiveSelf);
    }
}
