using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The mission map of one expedition chapter.</summary>
public class ExpeditionMissionSelectPanel : ZorvikContentPanel, IExpeditionMapContent
{
    public const string ContentKey = "ExpeditionMissionSelectPanel";
    public const string missionSelectTranslation = "mission_select";

    public static readonly Blueprint<ExpeditionMissionSelectPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        ExpeditionMissionSelectPanel panel = root.AddComponent<ExpeditionMissionSelectPanel>();
        panel.subPanelBlueprint = ExpeditionMissionSelectSubPanel.Blueprint;
        return panel;
    });

    public Blueprint<ExpeditionMissionSelectSubPanel>? subPanelBlueprint;

    public BattleChapter? normalModeChapter { get; private set; }

    public int chapterVisualIndex { get; private set; }

    public int? initialMissionIndex { get; private set; }

    public bool hardModeEnabled { get; private set; }

    /// <summary>Whether the map was opened to move on to its initial mission, newly open.</summary>
    public bool animateToMission { get; private set; }

    public ExpeditionMissionSelectSubPanel? missionSubPanel { get; set; }

    public virtual void Init(BattleChapter chapter, int visualIndex, bool hardMode) => Show(chapter, visualIndex, null, hardMode, false);

    public virtual void Init(BattleChapter chapter, int visualIndex, int missionIndex, bool hardMode, bool animateToMission) =>
        Show(chapter, visualIndex, missionIndex, hardMode, animateToMission);

    /// <summary>The map plays the expedition's music over the scene's while it is shown.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusicOverride(MusicType.ExpeditionUI);
    }

    /// <summary>
    /// Hands the scene's music back once the map leaves the window stack (back to the chapter list, closed, or replaced
    /// by another activity); windows opened over the map keep its music. The manager holds an override until it is
    /// cleared, and ignores the city's and the world's music meanwhile. Clearing also drops an override still waiting.
    /// </summary>
    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.ClearMusicOverride();
    }

    // The header is written by Init, which knows the chapter.
    public override void SetHeader()
    {
    }

    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { IsDestroyed: false } bar)
        {
            bar.SetCurrentSetting(HudHeaderBar.SettingType.MiniGame);
        }
    }

    /// <summary>Takes the player's present copy of the chapter, so the map shows what was won since it was laid out.</summary>
    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        if (Player.GetCurrentPlayer()?.GetBattleChapters() is not { } chapters)
        {
            LogUtils.LogError(ExpeditionMissionSelectSubPanel.RefreshError);
            return;
        }

        int index = normalModeChapter?.GetChapterIndex() ?? -1;
        if (index < 0 || index >= chapters.Count || chapters[index]?.GetInstance() is not { } chapter)
        {
            LogUtils.LogError("chapter.GetChapterIndex() returned an invalid index for battle chapter [" + normalModeChapter?.Subtype + "]");
            return;
        }

        if (missionSubPanel == null)
        {
            Init(chapter, chapterVisualIndex, hardModeEnabled);
            return;
        }

        normalModeChapter = chapter;
        missionSubPanel.Refresh();
    }

    private void Show(BattleChapter chapter, int visualIndex, int? missionIndex, bool hardMode, bool animate)
    {
        animateToMission = animate;
        normalModeChapter = chapter;
        chapterVisualIndex = visualIndex;
        initialMissionIndex = missionIndex;
        hardModeEnabled = hardMode;
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(missionSelectTranslation, "Mission Select") + " // " + LanguageContext.GetServerLanguageEntry(chapter.Name), false);

        // A fresh map for every opening: its state is that of this chapter and this visit only.
        if (missionSubPanel != null)
        {
            Destroy(missionSubPanel.SceneObject);
        }

        missionSubPanel = subPanelBlueprint?.Instantiate(SceneObject) ?? new SceneObject("Mission Map", SceneObject).AddComponent<ExpeditionMissionSelectSubPanel>();
        missionSubPanel.SceneObject.SetActive(true);
        if (missionIndex is { } initial)
        {
            missionSubPanel.Init(GetContext(), chapter, visualIndex, initial, hardMode, animate);
        }
        else
        {
            missionSubPanel.Init(GetContext(), chapter, visualIndex, hardMode, animate);
        }
    }
}
