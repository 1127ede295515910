using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"first_week_daily_reward": The daily reward of the day is reached: one day earlier while today's reward may still be opened.</summary>
public sealed class FirstWeekDailyRewardPrerequisite : IClientTutorialPrerequisite
{
    private readonly int day;

    public FirstWeekDailyRewardPrerequisite(int day)
    {
        this.day = day;
    }

    /// <summary>The prerequisite of the document; none when it lacks a parameter its kind reads.</summary>
    public static FirstWeekDailyRewardPrerequisite? Create(TutorialPrerequisiteClient mold)
    {
        if (!TutorialParams.TryGet(mold, "day", out var dayText))
        {
            return null;
        }

        return new FirstWeekDailyRewardPrerequisite(TutorialParams.Int(dayText));
    }

    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentPlayer() is { } player
        && player.GetDailyRewardIndex() >= (player.CanOpenDailyRewardPanel() ? day - 1 : day);
}
