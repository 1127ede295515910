using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>The squad select window's content: builds the squad scene for one mission and, on leaving, saves the squad and hands it to the briefing.</summary>
public class SquadSelectPanel : ZorvikContentPanel
{
    public const string ContentKey = "SquadSelectPanel";
    public const string transitionLoadingSquadMessage = "transition_loading_squad_message";
    public const string squadSetupHeader = "squad_setup_header";
    private const string SceneCatcherName = "Squad Scene Catcher";

    public static readonly Blueprint<SquadSelectPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        SquadSelectPanel panel = root.AddComponent<SquadSelectPanel>();
        panel.subPanelBlueprint = SquadSelectSubPanel.Blueprint;
        return panel;
    });

    public Blueprint<SquadSelectSubPanel>? subPanelBlueprint;

    private ContentWindow? subscribedWindow;

    public SquadSelectSubPanel? subPanelInstance { get; private set; }

    public List<Carrier> selectedCarriers { get; private set; } = [];

    public BattleChapter? chapter { get; private set; }

    public int chapterIndex { get; private set; }

    public int missionIndex { get; private set; }

    public int selectedLoadoutIndex { get; private set; }

    public virtual void Init(List<Carrier> selectedHunters, BattleChapter chapter, int chapterIndex, int missionIndex, int selectedLoadoutIndex)
    {
        selectedCarriers = selectedHunters;
        this.chapter = chapter;
        this.chapterIndex = chapterIndex;
        this.missionIndex = missionIndex;
        this.selectedLoadoutIndex = selectedLoadoutIndex;
        BuildSubPanel();
    }

    public override void SetWindow(Window? newWindow)
    {
        base.SetWindow(newWindow);
        // The squad scene is drawn behind the window, which must not cover it.
        if (newWindow is ZorvikOverlayWindow { BackgroundImage: { } background } overlay)
        {
            background.Color = background.Color with { A = 0f };
            // Taken again, so that the alpha it fades back to on showing is the clear one.
            overlay.BackgroundImage = background;

            // The clear window takes the presses on the squad scene, below the bar only: the bar it leaves in view
            // takes its own.
            overlay.backgroundLetsPressesThrough = true;
            background.RaycastTarget = false;
            if (overlay.Transform.Find(SceneCatcherName) == null)
            {
                Touchable catcher = UiObjects.Create<Touchable>(SceneCatcherName, overlay.Transform, made => made.RectTransform.Stretch(top: ZorvikWindowBlueprints.HudBarHeight));
                catcher.Transform.SetAsFirstSibling();
            }

            // Nothing covers the heads-up display's bar, which shows the squad's stamina and fuel: the title stands under
            // it, drawn over the squad scene.
            if (overlay.header?.Transform is RectTransform header)
            {
                header.OffsetMin = new System.Numerics.Vector2(header.OffsetMin.X, -ZorvikWindowBlueprints.HudBarHeight - ZorvikWindowBlueprints.HeaderHeight);
                header.OffsetMax = new System.Numerics.Vector2(header.OffsetMax.X, -ZorvikWindowBlueprints.HudBarHeight);
                header.SetAsLastSibling();
            }
        }

        SubscribeClose();
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(squadSetupHeader, "Squad Setup")!, false);

    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { IsDestroyed: false } bar)
        {
            bar.SetCurrentSetting(HudHeaderBar.SettingType.MiniGame);
        }
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        if (subPanelInstance == null)
        {
            BuildSubPanel();
            return;
        }

        selectedLoadoutIndex = subPanelInstance.selectedLoadoutIndex;
        selectedCarriers = subPanelInstance.GetCarriers();
        subPanelInstance.Refresh();
    }

    /// <summary>Leaving saves the squad into its slot and gives the briefing that slot's squad.</summary>
    public void OnCloseClick(ContentWindow window)
    {
        if (subPanelInstance == null)
        {
            return;
        }

        selectedLoadoutIndex = subPanelInstance.selectedLoadoutIndex;
        subPanelInstance.SaveCurrentLoadout();
        ExpeditionMissionInformationSubPanel.Instance?.SetSelectedCarriers(selectedLoadoutIndex);
        subPanelInstance.OnWindowClose();
    }

    /// <summary>Squad select plays the expedition's music while shown, as the briefing beneath it does.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusicOverride(MusicType.ExpeditionUI);
        SubscribeClose();
    }

    protected override void OnDisable()
    {
        if (subscribedWindow != null)
        {
            subscribedWindow.OnCloseClicked -= OnCloseClick;
            subscribedWindow.OnBackClicked -= OnCloseClick;
            subscribedWindow = null;
        }

        base.OnDisable();
    }

    private void SubscribeClose()
    {
        if (GetWindow() is not ContentWindow window)
        {
            return;
        }

        if (subscribedWindow != null)
        {
            subscribedWindow.OnCloseClicked -= OnCloseClick;
            subscribedWindow.OnBackClicked -= OnCloseClick;
        }

        window.OnCloseClicked += OnCloseClick;
        window.OnBackClicked += OnCloseClick;
        subscribedWindow = window;
    }

    private void BuildSubPanel()
    {
        if (subPanelBlueprint == null)
        {
            LogUtils.LogWarning("Squad Select Sub Panel asset reference is null or invalid for Squad Select panel!");
            return;
        }

        if (chapter == null)
        {
            return;
        }

        if (subPanelInstance != null)
        {
            Destroy(subPanelInstance.SceneObject);
        }

        subPanelInstance = subPanelBlueprint.Instantiate(SceneObject);
        subPanelInstance.SceneObject.SetActive(true);
        subPanelInstance.Init(GetContext(), selectedCarriers, chapter, chapterIndex, missionIndex, selectedLoadoutIndex);
    }
}
