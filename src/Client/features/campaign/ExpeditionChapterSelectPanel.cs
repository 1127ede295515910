using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The list of expedition chapters, on a pellan tab (0) and a zuvorav tab (1) picked by the tab buttons above it: one
/// entry per normal chapter open to the tab's race, numbered by its place in that race's list. A bar above the list
/// leads back to the mission won last; each tab keeps its scroll position while the window lives.
/// </summary>
public class ExpeditionChapterSelectPanel : ZorvikContentPanel, IExpeditionChaptersContent, IBackgroundImageLoader
{
    /// <summary>The panels atlas, which holds the chapter list's background.</summary>
    public const string BackgroundAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public const string BackgroundSprite = "campaigns_background";

    public const string ContentKey = "ExpeditionChapterSelectPanel";
    public const string HeaderKey = "campaigns_header";
    public const string PellanTabText = "expedition_pellans_tab";
    public const string ZuvoravTabText = "expedition_zuvoravs_tab";
    public const string ContinueKey = "continue_from_last_played";
    public const string NoChaptersKey = "expedition_no_chapters_text";
    public const string NoLastChapter = "Attempted to redirect to last played mission when last played chapter is null!";
    private const string ZuvoravRace = ExpeditionTabs.ZuvoravRace;
    private const string PellanRace = ExpeditionTabs.PellanRace;
    private static readonly Vector2 ContinueSize = new(720f, 56f);

    public static readonly Blueprint<ExpeditionChapterSelectPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ExpeditionChapterSelectPanel panel = root.AddComponent<ExpeditionChapterSelectPanel>();
        HorizontalLayoutGroup tabs = HudParts.Row(rect, "Race Tabs", 8f, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(32f, -96f - FlexibleUITab.TabSize.Y), new Vector2(-32f, -96f)));
        panel.pellanTab = Tab(tabs.RectTransform);
        panel.zuvoravTab = Tab(tabs.RectTransform);

        float listTop = 96f + FlexibleUITab.TabSize.Y + 16f;
        RectTransform view = UiObjects.Create("Scroll View", rect, r => r.Stretch(32f, 32f + ContinueSize.Y + 16f, 32f, listTop));
        RectTransform viewport = UiObjects.Create("Viewport", view, r => r.Stretch());
        viewport.SceneObject.AddComponent<RectMask2D>();
        RectTransform content = UiObjects.Create("Chapters", viewport, r => r.WithAnchors(Vector2.Zero, new Vector2(0f, 1f)).WithPivot(new Vector2(0f, 0.5f)).WithPosition(Vector2.Zero));
        HorizontalLayoutGroup row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 32f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        panel.scrollRect = scroll;
        panel.entryTransform = content;

        Label empty = HudParts.Text(view, "No Chapters Panel", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.Stretch(),
            HudParts.Theme.Palette.MutedInk);
        panel.noChaptersText = empty;
        panel.noChaptersPanel = empty.SceneObject;
        empty.SceneObject.SetActive(false);

        RectTransform bar = UiObjects.Create("Continue Container", rect, r => r.Centre(new Vector2(0.5f, 0f), ContinueSize, new Vector2(0f, 32f + ContinueSize.Y * 0.5f)));
        Image face = bar.SceneObject.AddComponent<Image>();
        face.Color = HudParts.Theme.Palette.Backdrop;
        Button continueButton = bar.SceneObject.AddComponent<Button>();
        continueButton.TargetGraphic = face;
        panel.continueButton = continueButton;
        panel.continueText = HudParts.Text<RichLabel>(bar, "Continue Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.Stretch(16f, 0f, 16f, 0f));
        panel.continueContainer = bar.SceneObject;
        bar.SceneObject.SetActive(false);
        panel.entryBlueprint = ExpeditionChapterOverviewListComponent.Blueprint;
        // The window opens with its own picture behind it instead of the blur: without one the city stood faintly
        // through the window's backdrop.
        panel.backgroundSpriteRef = new AssetReferenceAtlasedSprite(BackgroundAtlas, BackgroundSprite);
        return panel;
    });

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    /// <summary>The window is shown only once its background has loaded.</summary>
    public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
        backgroundSpriteRef == null ? [] : [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    public void LoadBackground()
    {
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    private readonly List<ExpeditionChapterOverviewListComponent> entries = [];
    private readonly Dictionary<int, float> tabScrollRectPositions = [];
    private List<BattleChapter> currentChapters = [];
    private ScrollResetRoutine? scrollRoutine;

    public RectTransform? entryTransform;
    public Blueprint<ExpeditionChapterOverviewListComponent>? entryBlueprint;
    public FlexibleUITab? pellanTab;
    public FlexibleUITab? zuvoravTab;
    public ScrollRect? scrollRect;
    public SceneObject? noChaptersPanel;
    public Label? noChaptersText;
    public SceneObject? continueContainer;
    public Button? continueButton;
    public RichLabel? continueText;

    public int shownTab { get; private set; }

    public IReadOnlyList<ExpeditionChapterOverviewListComponent> chapterEntries => entries;

    /// <summary>The chapters of the tab shown, in the player's order, the hard and tutorial ones among them.</summary>
    public IReadOnlyList<BattleChapter> shownChapters => currentChapters;

    /// <summary>The tab that lists <paramref name="chapter"/> (see <see cref="ExpeditionTabs.ForChapter"/>).</summary>
    public static int GetExpeditionTabForChapter(BattleChapter chapter) => ExpeditionTabs.ForChapter(chapter);

    /// <summary>The chapters open to the tab's race (or to every race), in the player's order; none for another tab.</summary>
    public static List<BattleChapter> GetExpeditionTabChapters(int tab) => tab switch
    {
        (int)ExpeditionTabType.Zuvorav => CarrierBattleUtils.GetZuvoravChapters(),
        (int)ExpeditionTabType.Pellan => CarrierBattleUtils.GetPellanChapters(),
        _ => [],
    };

    /// <summary>Opens the list on <paramref name="tab"/>; the scroll positions of an earlier opening are forgotten.</summary>
    public virtual void Init(int tab)
    {
        tabScrollRectPositions.Clear();
        SetTab(tab);
    }

    /// <summary>Shows the tab's chapters, keeping the position of the tab left to come back to.</summary>
    public void SetTab(int tab)
    {
        if (tab is not ((int)ExpeditionTabType.Pellan or (int)ExpeditionTabType.Zuvorav))
        {
            return;
        }

        SaveScrollRectPosition();
        shownTab = tab;
        SetUpTab(pellanTab, ExpeditionTabType.Pellan, PellanTabText, "Pellans");
        SetUpTab(zuvoravTab, ExpeditionTabType.Zuvorav, ZuvoravTabText, "Zuvoravs");
        SpawnChapters(GetExpeditionTabChapters(tab));
    }

    /// <summary>A tab button's click: the list again on that tab, unless it is shown already.</summary>
    public void OnTabClick(int tab)
    {
        if (tab == shownTab)
        {
            return;
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        SetTab(tab);
    }

    /// <summary>The tab button of <paramref name="tab"/>, or none for another value.</summary>
    public FlexibleUITab? GetTab(ExpeditionTabType tab) => tab switch
    {
        ExpeditionTabType.Pellan => pellanTab,
        ExpeditionTabType.Zuvorav => zuvoravTab,
        _ => null,
    };

    /// <summary>The entry shown for the chapter of <paramref name="chapterSubtype"/>, or none.</summary>
    public ExpeditionChapterOverviewListComponent? GetChapterListComponent(string? chapterSubtype)
    {
        ExpeditionChapterOverviewListComponent? found = entries.Find(entry => entry.chapter?.Subtype == chapterSubtype);
        if (found == null)
        {
            LogUtils.LogError("Sub panel had no chapter component with subtype: [" + chapterSubtype + "]");
        }

        return found;
    }

    /// <summary>The bar's press: the map of the chapter won in last, at the mission won last.</summary>
    public void OnLastPlayedMissionClick()
    {
        if (CarrierBattleUtils.GetLastCompletedMissionChapter(currentChapters) is not { } last)
        {
            LogUtils.LogError(NoLastChapter);
            return;
        }

        ZorvikWindow? window = WindowFactory.Instance?.GetExpeditionChapterMissionSelectWindow();
        if (window == null || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        bool hard = last.IsHardMode();
        int index = currentChapters.FindIndex(chapter => (hard ? chapter.HardSubtype : chapter.Subtype) == last.Subtype);
        if (index < 0)
        {
            LogUtils.LogError("Chapter with subtype: [" + last.Subtype + "] was not among the displayed chapters!");
            return;
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        (window.GetContentPanel() as ExpeditionMissionSelectPanel)?.Init(currentChapters[index], index, last.GetLastCompletedMissionIndex(), hard, false);
        ActivityManager.Show(window, false);
    }

    /// <summary>The list plays the expedition's music over the scene's while it is shown.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        continueButton?.OnClick.AddListener(OnLastPlayedMissionClick);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusicOverride(MusicType.ExpeditionUI);
    }

    protected override void OnDisable()
    {
        continueButton?.OnClick.RemoveListener(OnLastPlayedMissionClick);
        base.OnDisable();
    }

    /// <summary>Hands the scene's music back once the list leaves the window stack.</summary>
    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.ClearMusicOverride();
    }

    protected override void OnDestroy()
    {
        pellanTab?.GetButton()?.OnClick.RemoveAllListeners();
        zuvoravTab?.GetButton()?.OnClick.RemoveAllListeners();
        scrollRoutine = ScrollRectExtensions.KillScrollRoutine(scrollRoutine);
        base.OnDestroy();
    }

    private void SpawnChapters(List<BattleChapter> chapters)
    {
        currentChapters = chapters;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            // Out of the row's layout at once, so that the saved position applies to the new entries' width alone.
            entries[i].SceneObject.SetActive(false);
            Destroy(entries[i].SceneObject);
        }

        entries.Clear();
        if (entryBlueprint == null || entryTransform == null)
        {
            LogUtils.LogError("Chapter List Component asset reference is null or invalid for Expedition Chapter Select Panel!");
            return;
        }

        for (int i = 0; i < chapters.Count; i++)
        {
            // A hard chapter is reached through its twin's map; the tutorial's is played only within the tutorial.
            // The others keep their place in the race's list as their number.
            BattleChapter chapter = chapters[i];
            if (chapter.IsHardMode() || chapter.Subtype == CarrierBattleUtils.TutorialChapter)
            {
                continue;
            }

            ExpeditionChapterOverviewListComponent entry = entryBlueprint.Instantiate(entryTransform.SceneObject);
            entry.SceneObject.SetActive(true);
            entry.Init(Context, chapter, i);
            entries.Add(entry);
        }

        noChaptersText.SafeSetText(LanguageContext.GetScriptText(NoChaptersKey, "No chapters yet"));
        noChaptersPanel?.SetActive(entries.Count == 0);
        SetLastPlayedMission();
        SetScrollRectPosition();
    }

    private void SetLastPlayedMission()
    {
        if (CarrierBattleUtils.GetLastCompletedMissionChapter(currentChapters) is not { } chapter)
        {
            continueContainer?.SetActive(false);
            return;
        }

        continueContainer?.SetActive(true);
        int missionIndex = chapter.GetLastCompletedMissionIndex();
        if (missionIndex < 0 || missionIndex >= chapter.GetMissions().Count || continueText == null)
        {
            return;
        }

        continueText.Text = TextUtils.ColorTag(LanguageContext.GetScriptText(ContinueKey, "Continue:"), ColorDefines.primary70Hex) + " "
            + TextUtils.ColorTag(chapter.GetFullChapterMissionName(missionIndex), ColorDefines.tertiary60Hex);
    }

    private void SaveScrollRectPosition()
    {
        if (scrollRect != null && entries.Count > 0)
        {
            tabScrollRectPositions[shownTab] = scrollRect.HorizontalNormalizedPosition;
        }
    }

    // Applied now and again once the new entries are laid out, when the content has its width.
    private void SetScrollRectPosition()
    {
        if (scrollRect == null)
        {
            return;
        }

        float position = Math.Clamp(tabScrollRectPositions.GetValueOrDefault(shownTab), 0f, 1f);
        scrollRect.HorizontalNormalizedPosition = position;
        scrollRoutine = ScrollRectExtensions.KillScrollRoutine(scrollRoutine);
        if (scrollRect.SceneObject.ActiveInHierarchy)
        {
            scrollRoutine = scrollRect.ResetHorizontal(position);
        }
    }

    private static FlexibleUITab Tab(RectTransform row)
    {
        FlexibleUITab tab = FlexibleUITab.TabBlueprint.Instantiate(row.SceneObject);
        tab.SceneObject.SetActive(true);
        return tab;
    }

    private void SetUpTab(FlexibleUITab? button, ExpeditionTabType tab, string key, string fallback)
    {
        if (button == null)
        {
            return;
        }

        button.SetTitleText(LanguageContext.GetScriptText(key, fallback) ?? fallback);
        button.SetTabState((int)tab == shownTab ? TabState.EnabledSelected : TabState.EnabledUnselected);
        button.GetButton()?.OnClick.RemoveAllListeners();
        button.GetButton()?.OnClick.AddListener(() => OnTabClick((int)tab));
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Campaigns")!, false);

    /// <summary>The heads-up header shows its mini-game layout over the chapter list.</summary>
    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { IsDestroyed: false } bar)
        {
            bar.SetCurrentSetting(HudHeaderBar.SettingType.MiniGame);
        }
    }
}
