using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The daily-rewards window's content: one tile per day of the player's reward cycle, today's coloured apart and the days claimed marked.</summary>
public sealed class DailyRewardsPanel : ZorvikContentPanel
{
    public const string ContentKey = "DailyRewardsPanel";
    public const string HeaderKey = "daily_rewards_header";

    public static readonly Blueprint<DailyRewardsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        DailyRewardsPanel panel = root.AddComponent<DailyRewardsPanel>();
        panel.title = WindowParts.Title(rect, LanguageContext.GetScriptText(HeaderKey, "Daily Rewards")!);
        panel.dayContainer = WindowParts.Row("Days", rect, 8f);
        return panel;
    });

    private readonly List<DailyRewardDayComponent> days = [];

    public Label? title { get; private set; }

    public RectTransform? dayContainer { get; private set; }

    /// <summary>The day tiles of the last <see cref="Init"/>, in cycle order.</summary>
    public IReadOnlyList<DailyRewardDayComponent> dayComponents => days;

    /// <summary>The day of the next claim, from 0; -1 when the player has no reward cycle.</summary>
    public int nextDay { get; private set; } = -1;

    /// <summary>Builds the days again from the current player, so a claim made since shows.</summary>
    public void Init()
    {
        foreach (DailyRewardDayComponent old in days)
        {
            Destroy(old.SceneObject);
        }

        days.Clear();
        nextDay = -1;
        if (Player.GetCurrentPlayer() is not { } player || player.GetDailyRewardList() is not { Count: > 0 } rewards || dayContainer == null)
        {
            return;
        }

        nextDay = player.GetDailyRewardIndex();
        // Once today's reward is taken the next claim is tomorrow's: today is the day before it in the cycle.
        int today = player.CanOpenDailyRewardPanel() ? nextDay : (nextDay + rewards.Count - 1) % rewards.Count;
        for (var i = 0; i < rewards.Count; i++)
        {
            DailyRewardDayComponent tile = DailyRewardDayComponent.Blueprint.Instantiate(dayContainer.SceneObject);
            tile.Init(Context, rewards[i], i, today);
            days.Add(tile);
        }
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Daily Rewards")!, false);
}
