/*
 * Hosts the pause content of a battle by creating a sub panel and giving it the mission and wave
 * it was opened with. Init stores both, starts listening for Back, then instantiates the sub panel
 * from the blueprint reference that the panel's own blueprint fills in. Once the sub panel is set
 * up, its resume button is rewired to the window's Back handling.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The pause window of a running battle. However the window is left, the battle goes on; its continue button is
/// the window's own Back, so the two cannot differ.
/// </summary>
public sealed class ExpeditionPausedBattlePanel : MinigameBattlePanel, IPausedBattleContent
{
    public const string ContentKey = "ExpeditionPausedBattlePanel";
    public const string MissingSubPanelWarning = "Expedition Paused Battle Sub Panel asset reference is null or invalid for Expedition Paused Battle panel!";

    public static readonly Blueprint<ExpeditionPausedBattlePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        ExpeditionPausedBattlePanel panel = root.AddComponent<ExpeditionPausedBattlePanel>();
        panel.subPanelBlueprintReference = ExpeditionPausedBattleSubPanel.Blueprint;
        return panel;
    });

    public Blueprint<ExpeditionPausedBattleSubPanel>? subPanelBlueprintReference;

    public ExpeditionPausedBattleSubPanel? subPanelInstance { get; private set; }

    public BattleChapterMission? currentMission { get; private set; }

    public int currentWave { get; private set; }

    public void Init(BattleChapterMission mission, int wave)
    {
        // Mission and wave are stored first because the sub panel is initialised from these
        // properties further on.
        currentMission = mission;
        currentWave = wave;
        ListenForBack();

        // Without a blueprint the panel only logs a warning and stays without content; Back
        // listening has already been requested by then.
        if (subPanelBlueprintReference is null)
        {
            LogUtils.LogWarning(MissingSubPanelWarning);
            return;
        }

        OnSubPanelBlueprintLoadSuccess(subPanelBlueprintReference);
    }

    // The window shows no header.
    public override void SetHeader()
    {
    }

    private void OnSubPanelBlueprintLoadSuccess(Blueprint<ExpeditionPausedBattleSubPanel> blueprint)
    {
        // A repeated Init replaces the earlier sub panel instead of leaving two on top of each
        // other.
        if (subPanelInstance is not null)
        {
            Destroy(subPanelInstance.SceneObject);
        }

        subPanelInstance = blueprint.Instantiate(SceneObject);
        subPanelInstance.SceneObject.SetActive(true);
        subPanelInstance.Init(Context, currentMission!, currentWave);
        if (subPanelInstance.resumeButton is { } resume)
        {
            // Done after the sub panel's Init, so any listener on the button by then is dropped
            // and Back is its one action.
            resume.OnClick.RemoveAllListeners();
            // The window is looked up at the click, not now; if there is none, the click does
            // nothing.
            resume.OnClick.AddListener(() => GetWindow()?.OnBackClick());
        }
    }
}
