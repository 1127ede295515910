/*
 * Tests the countdown text on the HUD's events button. Place logs in a player with the given
 * challenges, installs the two texts the button needs, puts the button on a canvas and steps one
 * frame. Time then runs on two clocks: world.Tick moves the server time the countdown is measured
 * against, while engine.StepFor runs the frames in which the button's repeating UpdateTimer can
 * fire. A test has to move both to see a new text.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

public sealed class HudEventsButtonTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private GameScene? scene;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AComingChallengeCountsDownToItsStartThenToItsEndThenEndsNowAndStops()
    {
        // Of the two coming challenges, the one that starts first is shown: 5 seconds to its
        // start, against 50 for the other.
        HudEventsButton button = Place($$"""
            {"subtype": "_challenges", "future": [
              {"subtype": "gather", "uid": 2, "start_ts": {{Now + 5}}, "end_ts": {{Now + 100}}},
              {"subtype": "later", "uid": 3, "start_ts": {{Now + 50}}, "end_ts": {{Now + 500}}}]}
            """);
        Assert.Equal(TimeUtils.GetTimeRemainingShort(5), button.eventEndsText!.Text);

        // At Now + 10 the challenge has been running since Now + 5, so the countdown turns to its
        // end: 100 - 10 leaves 90 seconds. Stepping a little over a second gives the timer the
        // chance to fire.
        world.Tick(10);
        engine.StepFor(1.1);
        Assert.Equal(TimeUtils.GetTimeRemainingShort(90), button.eventEndsText.Text);

        // The clock is now past the end at Now + 100. The button says so, stops its timer and
        // drops the challenge; it doesn't move on to the second one by itself, although that one
        // runs until Now + 500.
        world.Tick(200);
        engine.StepFor(1.1);

        Assert.Equal("Ending now", button.eventEndsText.Text);
        Assert.False(button.IsInvoking("UpdateTimer"));
        Assert.Null(button.DisplayedChallenge);
    }

    [Fact]
    public void TheRunningChallengeThatEndsSoonestIsShownBeforeAnyComingOne()
    {
        // Uid 5 ends in 60 seconds and wins over uid 4 with 300. The coming challenge starts in
        // just 5 seconds, but a running one goes first.
        HudEventsButton button = Place($$"""
            {"subtype": "_challenges",
             "active": [{"subtype": "a", "uid": 4, "start_ts": {{Now - 10}}, "end_ts": {{Now + 300}}}, {"subtype": "b", "uid": 5, "start_ts": {{Now - 10}}, "end_ts": {{Now + 60}}}],
             "future": [{"subtype": "c", "uid": 6, "start_ts": {{Now + 5}}, "end_ts": {{Now + 100}}}]}
            """);

        Assert.Equal(5, button.DisplayedChallenge!.Uid);
        Assert.Equal(TimeUtils.GetTimeRemainingShort(60), button.eventEndsText!.Text);
    }

    [Fact]
    public void WithoutChallengesTheButtonSaysSoAndCountsNothingDown()
    {
        // Neither an active nor a future list is present, so there is nothing to time: the button
        // shows its fixed text, leaves the timer unstarted and logs a warning.
        HudEventsButton button = Place("""{"subtype": "_challenges"}""");

        Assert.Equal("No events", button.eventEndsText!.Text);
        Assert.False(button.IsInvoking("UpdateTimer"));
        Assert.Contains("No active or future challenge available.", world.Log.Warnings);
    }

    /// <summary>
    /// Takes the challenges as JSON and merges them into the player's snapshot. The language file
    /// is set before the button exists, because the button may write its text in its first frame.
    /// </summary>
    private HudEventsButton Place(string challenges)
    {
        world.Login(PlayerWorld.SnapshotWith(("challenge_contrib", new JsonArray()), ("_challenges", JsonNode.Parse(challenges))));
        var texts = new LanguageFile();
        texts.Add("~script_no_challenges_text", "No events");
        texts.Add("~script_ending_now_text", "Ending now");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        scene = TestCanvasScene.Show(engine, world.Game);
        HudEventsButton button = HudEventsButton.Blueprint.Instantiate<HudEventsButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        return button;
    }
}
