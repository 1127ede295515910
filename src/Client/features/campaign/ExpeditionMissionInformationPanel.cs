using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The briefing of one expedition mission: its name in the window's header and the saved squads of the chapter's race.</summary>
public class ExpeditionMissionInformationPanel : ZorvikContentPanel, IMissionBriefingContent
{
    public const string ContentKey = "ExpeditionMissionInformationPanel";

    public static readonly Blueprint<ExpeditionMissionInformationPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        ExpeditionMissionInformationPanel panel = root.AddComponent<ExpeditionMissionInformationPanel>();
        panel.subPanelBlueprint = ExpeditionMissionInformationSubPanel.Blueprint;
        return panel;
    });

    public Blueprint<ExpeditionMissionInformationSubPanel>? subPanelBlueprint;

    public ExpeditionMissionInformationSubPanel? subPanelInstance { get; private set; }

    public BattleChapter? chapter { get; private set; }

    public int normalModeIndex { get; private set; }

    public int chapterVisualIndex { get; private set; }

    public int missionIndex { get; private set; }

    public int loadoutIndex { get; private set; }

    public bool isHardMode { get; private set; }

    public virtual void Init(BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, int loadoutIndex, bool isHardMode)
    {
        this.chapter = chapter;
        this.normalModeIndex = normalModeIndex;
        this.chapterVisualIndex = chapterVisualIndex;
        this.missionIndex = missionIndex;
        this.loadoutIndex = loadoutIndex;
        this.isHardMode = isHardMode;
        if (subPanelBlueprint == null)
        {
            return;
        }

        subPanelInstance ??= subPanelBlueprint.Instantiate(SceneObject);
        subPanelInstance.SceneObject.SetActive(true);
        subPanelInstance.Init(GetContext(), chapter, normalModeIndex, chapterVisualIndex, missionIndex, loadoutIndex, isHardMode);
        SetHeader();
    }

    /// <summary>
    /// The briefing plays the expedition's music while it is shown; the map beneath it, or the window stack's end,
    /// hands the scene's music back.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusicOverride(MusicType.ExpeditionUI);
    }

    // The mission's name stands in the header's title row, as other windows' names do; before a mission is chosen the
    // header stays as it was.
    public override void SetHeader()
    {
        if (subPanelInstance != null)
        {
            GetWindow()?.SetHeaderText(subPanelInstance.MissionName, false);
        }
    }
}
