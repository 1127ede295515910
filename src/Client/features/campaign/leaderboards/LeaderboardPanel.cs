using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The leaderboards window's content: which list it was opened on; its rows come later.</summary>
public sealed class LeaderboardPanel : ZorvikContentPanel
{
    public const string ContentKey = "LeaderboardPanel";
    public const string HeaderKey = "leaderboards_header";

    public static readonly Blueprint<LeaderboardPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        LeaderboardPanel panel = root.AddComponent<LeaderboardPanel>();
        panel.title = WindowParts.Title(rect, string.Empty);
        panel.title.RectTransform.Stretch();
        return panel;
    });

    public Label? title { get; private set; }

    /// <summary>The list last asked for; null before it was set.</summary>
    public LeaderboardTabType? shownTab { get; private set; }

    public void Init(LeaderboardTabType tab)
    {
        shownTab = tab;
        if (title != null)
        {
            title.Text = LanguageContext.GetScriptText(HeaderKey, "Leaderboards") + " // " + tab;
        }
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Leaderboards"), false);
}
