using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The daily-rewards window's content: one line per day of the player's reward cycle, the next claim marked.</summary>
public sealed class DailyRewardsPanel : ZorvikContentPanel
{
    public const string ContentKey = "DailyRewardsPanel";
    public const string HeaderKey = "daily_rewards_header";
    public const string DayKey = "day_text";
    public const string NextMark = "  <";

    public static readonly Blueprint<DailyRewardsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        DailyRewardsPanel panel = root.AddComponent<DailyRewardsPanel>();
        panel.title = WindowParts.Title(rect, LanguageContext.GetScriptText(HeaderKey, "Daily Rewards")!);
        panel.dayContainer = WindowParts.Column("Days", rect, 4f);
        return panel;
    });

    private readonly List<Label> days = [];

    public Label? title { get; private set; }

    public RectTransform? dayContainer { get; private set; }

    /// <summary>The day lines of the last <see cref="Init"/>, in cycle order.</summary>
    public IReadOnlyList<Label> dayLabels => days;

    /// <summary>The day of the next claim, from 0; -1 when the player has no reward cycle.</summary>
    public int nextDay { get; private set; } = -1;

    /// <summary>Builds the days again from the current player, so a claim made since shows.</summary>
    public void Init()
    {
        foreach (Label old in days)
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
        string day = LanguageContext.GetScriptText(DayKey, "Day")!;
        for (var i = 0; i < rewards.Count; i++)
        {
            string line = day + " " + (i + 1) + ": " + Describe(rewards[i]) + (i == nextDay ? NextMark : string.Empty);
            days.Add(WindowParts.Message(dayContainer, line, TextAnchor.MiddleLeft));
        }
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Daily Rewards")!, false);

    private static string Describe(Reward reward) =>
        string.Join(", ", reward.GetRewardables().Select(item => item.GetQuantity() + " " + item.GetName()));
}
