/*
 * Heads a battle window with the number of the wave and hands both sides' fighters to a sub panel
 * that draws them. Init is the way in: it stores the battle's state, sets the header, then creates
 * the sub panel on the first call and reuses it on later ones. SetHeader builds the same title
 * again from the stored wave, so it shows the right number only once Init has run.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle.Overview;

/// <summary>The tactical overview's window: both sides of the wave being fought, headed with the wave's number.</summary>
public sealed class ExpeditionTacticalOverviewPanel : MinigameBattlePanel, ITacticalOverviewContent<BattleActor>
{
    public const string ContentKey = "ExpeditionTacticalOverviewPanel";
    public const string tacticalOverviewHeaderText = "tactical_overview_header_text";
    public const string waveOverviewText = "wave_overview_title";
    public const string MissingSubPanelWarning = "Expedition Tactical Overview Sub Panel asset reference is null or invalid for Expedition Tactical Overview panel!";

    public static readonly Blueprint<ExpeditionTacticalOverviewPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        ExpeditionTacticalOverviewPanel panel = root.AddComponent<ExpeditionTacticalOverviewPanel>();
        panel.subPanelBlueprintReference = ExpeditionTacticalOverviewSubPanel.Blueprint;
        return panel;
    });

    /// <summary>
    /// Set by the blueprint above. While it is null, Init still sets the header, then logs a
    /// warning and stops there.
    /// </summary>
    public Blueprint<ExpeditionTacticalOverviewSubPanel>? subPanelBlueprintReference;

    public ExpeditionTacticalOverviewSubPanel? subPanelInstance { get; private set; }

    public BattleChapterMission? currentMission { get; private set; }

    public List<BattleActor> playerActors { get; private set; } = [];

    public List<BattleActor> enemyActors { get; private set; } = [];

    public int waveIndex { get; private set; }

    /// <summary>
    /// Keeps the caller's own list objects, not copies, and passes the same ones on to the sub
    /// panel.
    /// </summary>
    public void Init(List<BattleActor> players, List<BattleActor> enemies, BattleChapterMission? mission, int wave)
    {
        ListenForBack();
        playerActors = players;
        enemyActors = enemies;
        currentMission = mission;
        waveIndex = wave;
        zorvikWindow?.SetHeaderText(HeaderText(wave), false);
        if (subPanelBlueprintReference is null)
        {
            LogUtils.LogWarning(MissingSubPanelWarning);
            return;
        }

        if (subPanelInstance is null)
        {
            subPanelInstance = subPanelBlueprintReference.Instantiate(SceneObject);
        }

        // The sub panel's FadeOut ends by switching its object off, so a reused one must be
        // switched on again before it is filled.
        subPanelInstance.SceneObject.SetActive(true);
        subPanelInstance.Init(Context, playerActors, enemyActors, currentMission, waveIndex);
    }

    /// <summary>"TACTICAL OVERVIEW // WAVE n". The window's header is a plain label, which would show a colour tag as typed.</summary>
    public static string HeaderText(int wave) =>
        LanguageContext.GetScriptText(tacticalOverviewHeaderText, "TACTICAL OVERVIEW") + " // " + LanguageContext.GetScriptText(waveOverviewText, "WAVE") + " "
        + SharedTextUtils.ToString(wave + 1);

    /// <summary>
    /// HeaderText adds one to the zero-based index: with the fallback texts, index 2 reads
    /// "TACTICAL OVERVIEW // WAVE 3".
    /// </summary>
    public override void SetHeader() => zorvikWindow?.SetHeaderText(HeaderText(waveIndex), false);
}
