using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --advent-window FILE DATA-DIR</c> under xvfb-run: the game against its local server
/// with the server's clock on the third day of the data set's advent calendar; once the city is shown the calendar's
/// window opens over it, eight days with the first three due and the countdown to the calendar's end; the screen is
/// written to FILE a moment later.
/// </summary>
public static class AdventWindowProgram
{
    public const string Option = "--advent-window";

    public static readonly DateTimeOffset DayThree = new(2026, 12, 3, 10, 0, 0, TimeSpan.Zero);

    private const float ShotAfterSeconds = 2f;

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunShot(Option, args, TryShow, ShotAfterSeconds, new ShiftedClock(DayThree - DateTimeOffset.UtcNow));

    private static bool TryShow()
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer() is not { } player || !SpecialDailyRewardPanel.IsEventRunning(player))
        {
            return false;
        }

        if (opened)
        {
            return true;
        }

        opened = true;
        if (WindowFactory.Instance?.GetSpecialDailyRewardsWindow() is { } window && window.GetContentPanel() is SpecialDailyRewardPanel panel)
        {
            panel.Init();
            ActivityManager.Show(window, false);
        }

        return true;
    }

    /// <summary>The system's clock moved to another day: its time runs on from there.</summary>
    internal sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
    }
}
