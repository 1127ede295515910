using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// How the advent calendar's figures are read: its special days are the levels of the data set's objective of the
// calendar, its regular days the server's daily rewards, its VIP points the server's next daily claim.
public static partial class WindowAgreement
{
    private const string Advent = "SpecialDailyRewardPanel";
    private const string AdventObjective = "objective_advent_calendar";

    // The reward of the special day, the level of the calendar's objective in the data set.
    private static JsonObject? AdventReward(ServerCopy server, int level) =>
        DataSetDocument(server, "objective", AdventObjective)?["levels"] is JsonArray levels && level >= 1 && level < levels.Count ? levels[level]?["reward"] as JsonObject : null;

    private static IReadOnlyList<FigureSource> AdventSources =>
    [
        new(Advent, "Special Daily Reward Day(Clone)/Number", "the level of the data set's calendar objective the row stands for",
            (f, s) => f.Row<SpecialDailyRewardDayComponent>() is { } day && AdventReward(s, day.level) is not null ? ExpectedFigure.Of(day.level) : null),
        new(Advent, "Special Daily Reward Day(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the reward of the row's level of the data set's calendar objective, of the tile's kind",
            (f, s) => f.Row<SpecialDailyRewardDayComponent>() is { } day && f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind
                && AdventReward(s, day.level) is { } reward ? Rewarded(reward, kind) : null),
        new(Advent, "Regular Days/Daily Reward Day(Clone)/Number", "the row's day in the server's daily rewards",
            (f, s) => f.Row<DailyRewardDayComponent>() is { } day && day.GetDay() >= 0 && day.GetDay() < DailyList(s).Count ? ExpectedFigure.Of(day.GetDay() + 1) : null),
        new(Advent, "Regular Days/Daily Reward Day(Clone)/Rewards/Reward(Clone)/Quantity Plate/Quantity", "the server's daily reward of the row's day of the tile's kind, with the first week's tutorial rewards of the data set",
            (f, s) => f.Row<DailyRewardDayComponent>() is { } day && f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind && DayReward(s, day.GetDay()) is { } reward
                ? Rewarded(reward, kind) : null),
        new(Advent, "Bonus/VIP/VIP Points", "the VIP points the server's next daily claim gives, by its streak and the game's settings", (f, s) => ExpectedFigure.Of(NextDailyVipPoints(s))),
    ];
}
