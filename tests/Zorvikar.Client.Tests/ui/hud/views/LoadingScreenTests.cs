/*
 * Checks how a loading screen fades in, waits out a minimum display time and fades out, along with
 * its splash images, its tip rotation and the menu clocks. Tests that need a cover get one from
 * Cover, then move time with StepFor between calls and read the component's state. The tip and
 * clock tests also write to static or shared objects: the tips instance, the language context and
 * the timer manager. A fresh engine is started for each test case and disposed after it.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Hud.Views;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose()
    {
        // The clock test installs its own static timer manager; clearing it here keeps it from
        // reaching later tests.
        TimerManager.SetTimerManager(null);
        engine.Dispose();
    }

    [Fact]
    public void AHideHalfASecondInWaitsTheRestOfTheMinimumThenFadesOutAndRemovesTheCover()
    {
        var screen = Cover();
        screen.Show();
        engine.StepFor(0.5);

        screen.Hide();
        // The second call comes while the first is still waiting, and must not upset the single
        // wait and fade checked below.
        screen.Hide();
        // 0.5 + 1.4 puts the cover at 1.9 seconds, still waiting at full alpha; the next 0.2
        // brings it to 2.1, where the fade has begun. The minimum therefore lies between those two
        // times.
        engine.StepFor(1.4);
        Assert.True(screen.IsHiding());
        Assert.Equal(1f, screen.canvasGroup!.Alpha);

        engine.StepFor(0.2);
        Assert.True(screen.IsFadingOut());
        Assert.False(screen.loadingCogsParent!.ActiveSelf);
        Assert.True(screen.canvasGroup.Alpha < 1f);

        engine.StepFor(0.5);
        Assert.False(EngineObject.IsAlive(screen.SceneObject));
        // A repeated Hide or a callback touching the removed object would show up as a logged
        // exception rather than as a failed state check.
        Assert.DoesNotContain(engine.Logs, l => l.Type == LogType.Exception);
    }

    [Fact]
    public void AHideAfterTheMinimumFadesOutAtOnce()
    {
        var screen = Cover();
        screen.Show();
        // Three seconds is past the minimum, so Hide must go straight to fading, without any step
        // in between.
        engine.StepFor(3);

        screen.Hide();

        Assert.False(screen.IsHiding());
        Assert.True(screen.IsFadingOut());
        engine.StepFor(0.55);
        Assert.False(EngineObject.IsAlive(screen.SceneObject));
    }

    [Fact]
    public void TheFadeInRaisesItsEventWhenItEnds()
    {
        var screen = Cover();
        int completed = 0;
        screen.OnFadeInCompleted += () => completed++;

        screen.Show();
        Assert.True(screen.IsFadingIn());
        engine.StepFor(0.35);

        // The count of exactly 1 shows that the event is raised once, not on each frame after the
        // fade.
        Assert.Equal((false, 1, 1f), (screen.IsFadingIn(), completed, screen.canvasGroup!.Alpha));
    }

    [Theory]
    [InlineData(SplashType.World, true)]
    [InlineData(SplashType.City, false)]
    [InlineData(SplashType.Minigame, false)]
    public void TheWorldSplashShowsOnlyForTheWorld(SplashType type, bool world)
    {
        var screen = Cover();
        // Cover leaves the splash images unset, so this test supplies both before choosing a type.
        screen.splashImageWorld = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("World", screen.Transform);
        screen.splashImageMinigame = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Minigame", screen.Transform);

        screen.SetSplashType(type);

        Assert.Equal((world, !world), (screen.splashImageWorld.SceneObject.ActiveSelf, screen.splashImageMinigame.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheRotationHoldsTheDeclaredTipsButSeventySix()
    {
        var declared = typeof(InitLoadingScreenTips).GetFields()
            .Where(field => field.IsLiteral && field.Name.StartsWith("LoadingScreenTip", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!).ToHashSet();
        // The second argument of Range is a count, so the numbers are 1 to 51, 53 to 58, 63 to 75
        // and 78 to 86, which makes 79 tips. The comparison below also fixes their order.
        int[] numbers = [.. Enumerable.Range(1, 51), .. Enumerable.Range(53, 6), .. Enumerable.Range(63, 13), .. Enumerable.Range(78, 9)];

        Assert.Equal(numbers.Select(number => "loading_screen_tip_" + number), InitLoadingScreenTips.Instance.Tips);
        Assert.Contains("loading_screen_tip_76", declared);
        Assert.Subset(declared, InitLoadingScreenTips.Instance.Tips.ToHashSet());
    }

    [Fact]
    public void ARandomTipIsTheTextOfOneInRotation()
    {
        var file = new LanguageFile();
        // Texts are added for numbers outside the rotation too, so that drawing one of those would
        // put an unexpected text into the set.
        for (int number = 1; number <= 86; number++)
        {
            file.Add("~script_loading_screen_tip_" + number, "Tip " + number);
        }

        LanguageContext.Instance.SetLanguageFile(file, LanguageFileType.Client);
        var tips = InitLoadingScreenTips.Instance;
        var shown = new HashSet<string?>();
        // A fixed seed makes the draws repeatable, and 2000 draws over 79 tips is about 25 for
        // each, enough to meet them all.
        tips.random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            shown.Add(tips.GetRandomTip());
        }

        // Replaced before the assertion, so that a failure there does not leave the seeded
        // generator in the shared instance.
        tips.random = Random.Shared;
        Assert.Equal(tips.Tips.Select(key => (string?)("Tip " + key["loading_screen_tip_".Length..])).ToHashSet(), shown);
    }

    [Fact]
    public void TheServerClockShowsUtcWithSecondsAndTheLocalClockHoursAndMinutes()
    {
        var timers = new TimerManager(new FakeClock());
        TimerManager.SetTimerManager(timers);
        // 86399 is 23 × 3600 + 59 × 60 + 59, the last second of a day, hence 23:59:59.
        timers.SetServerTime((20_000 * CommonTimeUtils.DaySeconds) + 86399);
        var server = Clock(serverTime: true);
        var local = Clock(serverTime: false);
        // A fixed midnight in the UTC zone keeps the expected 00:00 independent of the machine's
        // clock and time zone.
        local.localTime = new MidnightClock();

        server.Init();
        local.Init();
        engine.Step();

        Assert.Equal(("23:59:59 UTC", "00:00"), (server.timerText!.Text, local.timerText!.Text));
    }

    private MenuClockContainer Clock(bool serverTime)
    {
        var node = new SceneObject("Clock");
        // The node stays inactive until the mode and label are assigned, so the clock does not
        // become active half configured.
        node.SetActive(false);
        var clock = node.AddComponent<MenuClockContainer>();
        clock.serverTime = serverTime;
        clock.timerText = UiObjects.Create<Label>("Time", node.EnsureRectTransform());
        node.SetActive(true);
        return clock;
    }

    private static LoadingScreen Cover()
    {
        var rect = UiObjects.Create("Loading Screen");
        var screen = rect.SceneObject.AddComponent<LoadingScreen>();
        screen.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        screen.loadingCogsParent = new SceneObject("Cogs", rect.SceneObject);
        return screen;
    }

    private sealed class MidnightClock : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(2026, 3, 1, 0, 0, 0, TimeSpan.Zero);
    }
}
