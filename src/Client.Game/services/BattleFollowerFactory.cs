using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Services;

/// <summary>Makes a listener's follower of the battle scenes' carrier battles; <paramref name="ended"/> is null for one that hears only the starts.</summary>
public delegate IBattleFollower BattleFollowerFactory(Action<IBattleReport> started, Action<IBattleReport, MinigameOutcome>? ended);
