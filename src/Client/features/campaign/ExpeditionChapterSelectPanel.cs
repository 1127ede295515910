using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The list of expedition chapters, on a pellan tab (0) and a zuvorav tab (1): one entry per normal chapter of the tab.</summary>
public class ExpeditionChapterSelectPanel : ZorvikContentPanel
{
    public const string ContentKey = "ExpeditionChapterSelectPanel";
    public const string HeaderKey = "expedition_header";
    private const string ZuvoravRace = "zuvorav";
    private const string PellanRace = "pellan";

    public static readonly Blueprint<ExpeditionChapterSelectPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ExpeditionChapterSelectPanel panel = root.AddComponent<ExpeditionChapterSelectPanel>();
        panel.entryTransform = BattleHudParts.Row(rect, "Chapters", 32f, TextAnchor.MiddleCenter, r => r.Stretch(32f, 32f, 32f, 96f)).RectTransform;
        panel.entryBlueprint = ExpeditionChapterOverviewListComponent.Blueprint;
        return panel;
    });

    private readonly List<ExpeditionChapterOverviewListComponent> entries = [];

    public RectTransform? entryTransform;
    public Blueprint<ExpeditionChapterOverviewListComponent>? entryBlueprint;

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
            if (chapter.IsHardMode() || GetExpeditionTabForChapter(chapter) != tab)
            {
                continue;
            }

            ExpeditionChapterOverviewListComponent entry = entryBlueprint.Instantiate(entryTransform.SceneObject);
            entry.SceneObject.SetActive(true);
            entry.Init(Context, chapter, entries.Count);
            entries.Add(entry);
        }
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Expedition")!, false);
}
