using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Battle;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The launch data of one carrier battle, carried from the briefing into the battle scene and back: the squad,
/// the chapter and mission, and the outcome, so that the expedition windows reopen where the player left them.
/// </summary>
public partial class MinigameCache : IMinigameCache
{
    private object? battleData;
    private List<Carrier>? selectedCarriers;
    private BattleChapter? chapter;
    private int normalModeIndex = -1;
    private int chapterVisualIndex = -1;
    private int missionIndex = -1;
    private int startingWave = -1;
    private int loadoutIndex = -1;
    private MinigameOutcome outcome = MinigameOutcome.Defeat;
    private bool isHardMode;
    private bool showWindowsOnQuit = true;

    /// <summary>Reopens the expedition windows over the city for data kept by <see cref="Cache"/>.</summary>
    public Action<object>? ReopenExpeditionWindows { get; set; }

    /// <summary>True while a battle's data waits for the city scene.</summary>
    public bool HasData { get; set; }

    public MinigameOutcome Outcome => outcome;

    /// <summary>Keeps other battle data for the return to the city, and whether its windows open again there.</summary>
    public void Cache(object data, bool reopenWindows)
    {
        battleData = data ?? throw new ArgumentNullException(nameof(data));
        showWindowsOnQuit = reopenWindows;
        HasData = true;
    }

    public void Init(List<Carrier> selectedCarriers, BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, int startingWave, int loadoutIndex, bool isHardMode, bool showWindowsOnQuit)
    {
        this.selectedCarriers = selectedCarriers;
        this.chapter = chapter;
        this.normalModeIndex = normalModeIndex;
        this.chapterVisualIndex = chapterVisualIndex;
        this.missionIndex = missionIndex;
        this.startingWave = startingWave;
        this.loadoutIndex = loadoutIndex;
        this.isHardMode = isHardMode;
        this.showWindowsOnQuit = showWindowsOnQuit;
        HasData = true;
    }

    /// <summary>Empties the cache; the last outcome stays.</summary>
    public void Clear()
    {
        battleData = null;
        selectedCarriers = null;
        chapter = null;
        normalModeIndex = chapterVisualIndex = missionIndex = startingWave = loadoutIndex = -1;
        isHardMode = false;
        showWindowsOnQuit = true;
        HasData = false;
    }

    public void SetOutcome(MinigameOutcome outcome) => this.outcome = outcome;

    public void ShowWindowsOnQuit(bool show) => showWindowsOnQuit = show;

    public bool IsHardMode() => isHardMode;

    public List<Carrier> GetCarriers()
    {
        if (selectedCarriers is { Count: > 0 })
        {
            return selectedCarriers;
        }

        LogUtils.LogError("Cache has no selected carriers!");
        return [];
    }

    public BattleChapter? GetChapter()
    {
        if (chapter == null)
        {
            LogUtils.LogError("Cached battle chapter was null!");
        }

        return chapter;
    }

    public int GetNormalModeIndex()
    {
        if (Player.GetCurrentPlayer()?.GetBattleChapters() is not { } chapters)
        {
            LogUtils.LogError("Player has no battle chapters!");
            return -1;
        }

        if (normalModeIndex < 0)
        {
            LogUtils.LogError("Cached chapter normal mode index was not set!");
            return 0;
        }

        if (normalModeIndex >= chapters.Count)
        {
            LogUtils.LogError("Cached chapter normal mode index was out of range for player battle chapter list!");
            return 0;
        }

        return normalModeIndex;
    }

    public int GetChapterVisualIndex() => NotBelowZero(chapterVisualIndex, "Cached chapter visual index not set!");

    public int GetMissionIndex()
    {
        if (chapter == null)
        {
            LogUtils.LogError("Cached chapter is null! Mission index will be invalid");
            return -1;
        }

        if (missionIndex < 0)
        {
            LogUtils.LogError("Cached mission index was not set!");
            return 0;
        }

        if (missionIndex >= chapter.GetMissions().Count)
        {
            LogUtils.LogError("Cached mission index was out of range for given battle chapter!");
            return 0;
        }

        return missionIndex;
    }

    public int GetStartingWave() => NotBelowZero(startingWave, "Cached starting wave not set!");

    /// <summary>The city scene is back: reopens the expedition windows when asked, then empties the cache.</summary>
    public void OnSceneChanged()
    {
        if (showWindowsOnQuit)
        {
            if (battleData != null)
            {
                ReopenExpeditionWindows?.Invoke(battleData);
            }
            else
            {
                SetupExpeditionWindows();
            }
        }

        Clear();
    }

    private static int NotBelowZero(int value, string message)
    {
        if (value < 0)
        {
            LogUtils.LogError(message);
            return 0;
        }

        return value;
    }
}
