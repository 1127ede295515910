using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using System.Numerics;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The list of expedition chapters, on a pellan tab (0) and a zuvorav tab (1) picked by the tab buttons above it: one entry per normal chapter of the tab.</summary>
public class ExpeditionChapterSelectPanel : ZorvikContentPanel
{
    public const string ContentKey = "ExpeditionChapterSelectPanel";
    public const string HeaderKey = "expedition_header";
    public const string PellanTabText = "expedition_pellans_tab";
    public const string ZuvoravTabText = "expedition_zuvoravs_tab";
    private const string ZuvoravRace = "zuvorav";
    private const string PellanRace = "pellan";

    public static readonly Blueprint<ExpeditionChapterSelectPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ExpeditionChapterSelectPanel panel = root.AddComponent<ExpeditionChapterSelectPanel>();
        HorizontalLayoutGroup tabs = BattleHudParts.Row(rect, "Race Tabs", 8f, TextAnchor.MiddleCenter,
            r => r.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(32f, -96f - FlexibleUITab.TabSize.Y), new Vector2(-32f, -96f)));
        panel.pellanTab = Tab(tabs.RectTransform);
        panel.zuvoravTab = Tab(tabs.RectTransform);
        panel.entryTransform = BattleHudParts.Row(rect, "Chapters", 32f, TextAnchor.MiddleCenter, r => r.Stretch(32f, 32f, 32f, 96f + FlexibleUITab.TabSize.Y + 16f)).RectTransform;
        panel.entryBlueprint = ExpeditionChapterOverviewListComponent.Blueprint;
        return panel;
    });

    private readonly List<ExpeditionChapterOverviewListComponent> entries = [];

    public RectTransform? entryTransform;
    public Blueprint<ExpeditionChapterOverviewListComponent>? entryBlueprint;
    public FlexibleUITab? pellanTab;
    public FlexibleUITab? zuvoravTab;

    public int shownTab { get; private set; }

    public IReadOnlyList<ExpeditionChapterOverviewListComponent> chapterEntries => entries;

    /// <summary>The tab that lists <paramref name="chapter"/>: its only allowed race decides, else the "zuvorav_" prefix of its subtype.</summary>
    public static int GetExpeditionTabForChapter(BattleChapter chapter)
    {
        if (chapter.GetRacesAllowed() is [{ } race])
        {
            switch (race.Subtype)
            {
                case ZuvoravRace:
                    return (int)ExpeditionTabType.Zuvorav;
                case PellanRace:
                    return (int)ExpeditionTabType.Pellan;
                default:
                    LogUtils.LogError("Unknown race [" + race.Subtype + "] for battle chapter [" + chapter.Subtype + "]");
                    break;
            }
        }

        return chapter.Subtype?.StartsWith(ZuvoravRace + "_", StringComparison.Ordinal) == true ? (int)ExpeditionTabType.Zuvorav : (int)ExpeditionTabType.Pellan;
    }

    /// <summary>Lists the tab's chapters afresh; a hard twin is reached from its chapter's map, not listed.</summary>
    public virtual void Init(int tab)
    {
        shownTab = tab;
        SetUpTab(pellanTab, ExpeditionTabType.Pellan, PellanTabText, "Pellans");
        SetUpTab(zuvoravTab, ExpeditionTabType.Zuvorav, ZuvoravTabText, "Zuvoravs");
        foreach (ExpeditionChapterOverviewListComponent old in entries)
        {
            Destroy(old.SceneObject);
        }

        entries.Clear();
        if (entryBlueprint == null || entryTransform == null || Player.GetCurrentPlayer()?.GetBattleChapters() is not { } chapters)
        {
            return;
        }

        foreach (BattleChapter chapter in chapters.Select(c => c?.GetInstance()).OfType<BattleChapter>())
        {
            // A hard chapter is reached through its twin's map; the tutorial's is played only within the tutorial.
            if (chapter.IsHardMode() || chapter.Subtype == CarrierBattleUtils.TutorialChapter || GetExpeditionTabForChapter(chapter) != tab)
            {
                continue;
            }

            ExpeditionChapterOverviewListComponent entry = entryBlueprint.Instantiate(entryTransform.SceneObject);
            entry.SceneObject.SetActive(true);
            entry.Init(Context, chapter, entries.Count);
            entries.Add(entry);
        }
    }

    /// <summary>A tab button's click: the list again on that tab, unless it is shown already.</summary>
    public void OnTabClick(int tab)
    {
        if (tab == shownTab)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonSecondary();
        Init(tab);
    }

    protected override void OnDestroy()
    {
        pellanTab?.GetButton()?.OnClick.RemoveAllListeners();
        zuvoravTab?.GetButton()?.OnClick.RemoveAllListeners();
        base.OnDestroy();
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

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Expedition")!, false);
}
