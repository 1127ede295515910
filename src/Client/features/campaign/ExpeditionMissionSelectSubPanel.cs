/*
 * Builds the mission map from two sources matched by subtype: the chapter's missions and the
 * layout nodes of its client document. Init picks the normal or hard chapter, clears the old
 * selection and calls SetupChapterLayout, which makes the buttons, then the links between them,
 * then restores or makes a selection. Refresh updates the same buttons where it can, and
 * SetDifficulty swaps the chapter and rebuilds. All of them share currentChapter, the button list
 * and selectedMission, and a selection ends in ShowPopupPanel. Init must come first, as the other
 * paths read the chapters it stores.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// A chapter's map: one button per mission at its document node, links to the missions each requires, and the
/// normal chapter or its hard twin. After a battle it can open on a mission, at once or through its unlock animation.
/// </summary>
public partial class ExpeditionMissionSelectSubPanel : ZorvikContentSubComponent
{
    public const string selectedDifficultyLabel = "selected_difficulty_label";
    public const string expeditionStarsDescription = "expedition_stars_description";
    public const string RefreshError = "Player or player battle chapters are null when refreshing panel!";
    /// <summary>
    /// Only requirements of this subtype are read as links to other missions; GenerateLinks passes
    /// over the rest.
    /// </summary>
    private const string PlayerRequirement = "player";

    public ScrollRect? scrollRect;
    public Button? backgroundButton;
    public Blueprint<ExpeditionMissionSelectButton>? missionButtonBlueprint;
    public Blueprint<LinkComponent>? linkComponentBlueprint;
    public RectTransform? missionsTransform;
    public RectTransform? linkComponentTransform;
    public SceneObject? clickLimiter;
    public ZorvikDropdown? difficultyDropUp;
    public Label? miscInfoText;

    /// <summary>
    /// Filled in the order of the layout nodes, which need not be the order of the chapter's
    /// missions.
    /// </summary>
    private readonly List<ExpeditionMissionSelectButton> buttons = [];

    public IReadOnlyList<ExpeditionMissionSelectButton> missionButtons => buttons;

    /// <summary>
    /// Stays the same when the difficulty changes, so the hard twin can be looked up from it again;
    /// currentChapter is the one that moves.
    /// </summary>
    public BattleChapter? normalModeChapter { get; private set; }

    public BattleChapter? currentChapter { get; private set; }

    /// <summary>
    /// The number drawn on the buttons. SetDifficulty changes currentChapterIndex but not this, so
    /// both difficulties show the same chapter number.
    /// </summary>
    public int chapterVisualIndex { get; private set; }

    /// <summary>
    /// Index of the hard twin in the player's chapters; a negative value means there is none.
    /// </summary>
    public int hardModeChapterIndex { get; private set; } = -1;

    public int currentChapterIndex { get; private set; }

    /// <summary>
    /// Has a meaning only while hasInitialSelection is true; every reader checks that flag first.
    /// </summary>
    public int initialMissionIndex { get; private set; }

    public bool hasInitialSelection { get; private set; }

    public bool hardModeEnabled { get; private set; }

    public bool animateToMission { get; private set; }

    /// <summary>The mission whose popup is open, or null while it is closed.</summary>
    public int? selectedMission { get; private set; }

    /// <summary>
    /// The flag and index are stored before the shared Init runs, because that call already lays
    /// out the map and acts on them.
    /// </summary>
    public void Init(IPanelContext? context, BattleChapter normalChapter, int visualIndex, int initialMission, bool hardMode, bool animate)
    {
        initialMissionIndex = initialMission;
        hasInitialSelection = true;
        Init(context, normalChapter, visualIndex, hardMode, animate);
    }

    public void Init(IPanelContext? context, BattleChapter normalChapter, int visualIndex, bool hardMode, bool animate)
    {
        SetContext(context);
        animateToMission = animate;
        // Compared before normalModeChapter is overwritten below. A different chapter starts at
        // the left edge, while reopening the same one keeps the player's scroll position.
        if (normalModeChapter != null && normalModeChapter.Subtype != normalChapter.Subtype && scrollRect is { IsDestroyed: false })
        {
            scrollRect.HorizontalNormalizedPosition = 0f;
        }

        if (miscInfoText != null)
        {
            miscInfoText.Text = LanguageContext.GetScriptText(expeditionStarsDescription, "Each carrier still standing when you win earns a star, up to three.")!;
        }

        normalModeChapter = normalChapter;
        chapterVisualIndex = visualIndex;
        hardModeEnabled = hardMode;
        hardModeChapterIndex = CarrierBattleUtils.GetChapterHardMode(normalChapter);
        currentChapter = normalChapter;
        currentChapterIndex = normalChapter.GetChapterIndex();
        // Hard mode needs all three: a twin index, the request for it, and the twin among the
        // player's chapters. Otherwise the normal chapter set just above stays.
        if (hardModeChapterIndex >= 0 && hardMode && PlayerChapter(hardModeChapterIndex) is { } hard)
        {
            currentChapter = hard;
            currentChapterIndex = hardModeChapterIndex;
        }

        PopulateDropUp();
        // Must precede the layout: it sets selectedMission to null, and SetupChapterLayout turns
        // to the initial mission only when nothing is selected.
        HidePopup();
        SetupChapterLayout();
    }

    /// <summary>Lays the map out again for the player's present state, keeping the buttons when the chapter still fits them.</summary>
    public void Refresh()
    {
        if (Player.GetCurrentPlayer()?.GetBattleChapters() == null)
        {
            LogUtils.LogError(RefreshError);
            return;
        }

        List<BattleChapterMission>? missions = currentChapter?.GetMissions();
        // Equal counts are taken as the sign that the existing buttons still fit. An empty map or
        // a different count goes to a full rebuild.
        if (missions != null && buttons.Count > 0 && buttons.Count == missions.Count)
        {
            foreach (ExpeditionMissionSelectButton button in buttons)
            {
                // Looked up by subtype because a button's place in the list follows the nodes: the
                // first button may well show the third mission, index 2.
                int index = missions.FindIndex(m => m.Subtype == button.GetMissionSubtype());
                button.Init(currentChapter!, currentChapterIndex, index);
                button.ShowNumber(chapterVisualIndex);
            }

            GenerateLinks();
            if (selectedMission is { } open)
            {
                GetMissionButton(open)?.SetSelected(true);
            }
        }
        else
        {
            SetupChapterLayout();
        }

        // ShowPopupPanel runs the popup's Init again, so an open popup also takes up the refreshed
        // state instead of keeping old values.
        if (selectedMission is { } shown)
        {
            if (GetMissionButton(shown) is { } selected)
            {
                ScrollIntoView(selected);
            }

            ShowPopupPanel(shown);
        }
    }

    /// <summary>The difficulty drop-up: one entry per chapter of <see cref="GetDifficulties"/>, starting on the shown one.</summary>
    public void PopulateDropUp()
    {
        if (difficultyDropUp == null)
        {
            return;
        }

        difficultyDropUp.Clear();
        List<DropdownModel> models = [.. GetDifficulties().Select(chapter => new DropdownModel(chapter.GetDifficulty(), chapter))];
        // Entry 1 is the hard twin, as GetDifficulties adds it second. The count check covers hard
        // mode being asked for when the player holds no twin; entry 0 is then chosen.
        difficultyDropUp.Init(Context, models, hardModeEnabled && models.Count > 1 ? 1 : 0);
        SetSelectedDifficultyText(currentChapter);
    }

    /// <summary>The normal chapter, then its hard twin when the player holds it.</summary>
    public List<BattleChapter> GetDifficulties()
    {
        List<BattleChapter> chapters = [];
        if (normalModeChapter != null)
        {
            chapters.Add(normalModeChapter);
            if (CarrierBattleUtils.GetChapterHardMode(normalModeChapter) is >= 0 and var hard && PlayerChapter(hard) is { } twin)
            {
                chapters.Add(twin);
            }
        }

        return chapters;
    }

    public void SetDifficulty(BattleChapter chapter)
    {
        SetSelectedDifficultyText(chapter);
        currentChapter = chapter;
        currentChapterIndex = chapter.GetChapterIndex();
        // With a normal chapter at 3 and its twin at 12, picking the twin gives 12 == 12 and turns
        // hard mode on; picking the normal one gives 3 == 12 and turns it off.
        hardModeEnabled = currentChapterIndex == hardModeChapterIndex;
        // Taken before the rebuild, so only a popup that was already open is shown again for the
        // new chapter. A mission the rebuild itself selects has its popup opened there.
        int? open = selectedMission;
        SetupChapterLayout();
        if (open is { } index)
        {
            ShowPopupPanel(index);
        }
    }

    /// <summary>
    /// The index is a position in the button list. Out of range gives null, which callers use to
    /// skip a mission that has no button on the map.
    /// </summary>
    public ExpeditionMissionSelectButton? GetMissionButton(int index) => index >= 0 && index < buttons.Count ? buttons[index] : null;

    public virtual void OnMissionSelected(int index)
    {
        if (GetMissionButton(index) is not { } chosen)
        {
            return;
        }

        // Choosing the selected mission again works as a toggle and closes its popup.
        if (chosen.isSelected)
        {
            HidePopup();
            return;
        }

        foreach (ExpeditionMissionSelectButton button in buttons)
        {
            button.SetSelected(button == chosen);
        }

        ScrollIntoView(chosen);
        ShowPopupPanel(index);
    }

    /// <summary>
    /// Gives null for no player, no chapter list, an index out of range or an empty slot, so
    /// callers need only one test.
    /// </summary>
    private static BattleChapter? PlayerChapter(int index) =>
        Player.GetCurrentPlayer()?.GetBattleChapters() is { } chapters && index >= 0 && index < chapters.Count ? chapters[index]?.GetInstance() : null;

    private void SetupChapterLayout()
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            Destroy(buttons[i].SceneObject);
        }

        // The old buttons go before the nodes are checked, so bad layout data leaves an empty map
        // and not the previous chapter's buttons.
        buttons.Clear();
        if (ReadNodes() is not { } nodes)
        {
            return;
        }

        List<BattleChapterMission> missions = currentChapter!.GetMissions();
        foreach (BattleChapterLayoutNodeClient? node in nodes)
        {
            for (var m = 0; m < missions.Count; m++)
            {
                // A null node, or one whose subtype matches no mission, adds no button. The button
                // is given m, the mission's own index, not the node's position.
                if (node != null && missions[m].Subtype == node.battle_chapter_mission_subtype)
                {
                    ExpeditionMissionSelectButton button = NewButton(m);
                    button.Init(currentChapter, currentChapterIndex, m, node.x, node.y);
                    button.ShowNumber(chapterVisualIndex);
                    button.onClick = OnMissionSelected;
                    buttons.Add(button);
                }
            }
        }

        FitContent(nodes);
        // Links come after the loop because each one needs the button at its other end to exist
        // already.
        GenerateLinks();
        if (selectedMission is { } open)
        {
            GetMissionButton(open)?.SetSelected(true);
        }
        else if (hasInitialSelection && GetMissionButton(initialMissionIndex) is { } initial)
        {
            // When animating, the flags stay set until the animation reports its end, so a rebuild
            // before that starts it again on the new button. The popup is not opened on this path.
            if (animateToMission)
            {
                initial.onAnimationComplete = OnInitialAnimationPlayed;
                ScrollIntoView(initial);
                initial.AnimateIn();
            }
            else
            {
                // Cleared so the initial mission opens just once; later rebuilds then leave a
                // closed popup closed.
                hasInitialSelection = false;
                OnMissionSelected(initialMissionIndex);
            }
        }
    }

    // Once played, the unlock is history: a later rebuild must neither replay it nor draw the mission locked.
    private void OnInitialAnimationPlayed()
    {
        hasInitialSelection = false;
        animateToMission = false;
    }

    private BattleChapterLayoutNodeClient?[]? ReadNodes()
    {
        string? subtype = currentChapter?.Subtype;
        // The order of these tests matters, since each relies on the earlier ones having passed;
        // the first failure gives the message. Counts must be equal, so 11 nodes for 12 missions
        // are refused and no map is drawn.
        string? error = currentChapter == null ? "Battle chapter is null for mission select panel!"
            : currentChapter.GetMissions() == null ? "Battle chapter missions are null for mission select panel!"
            : Data.Documents.MoldManager.GetClient() == null ? "Client Mold Manager is null!"
            : currentChapter.GetClientMold<BattleChapterClient>() is not { } client ? "Battle chapter client mold is null for chapter: " + subtype
            : client.nodes is not { Length: > 0 } nodes ? "Battle chapter client mold nodes do not exist for chapter: " + subtype
            : nodes.Length != currentChapter.GetMissions().Count ? "Battle chapter client mold node count does not match the mission count for for chapter: " + subtype
            : null;
        if (error != null)
        {
            LogUtils.LogError(error);
            return null;
        }

        return currentChapter!.GetClientMold<BattleChapterClient>()!.nodes;
    }

    private void GenerateLinks()
    {
        if (Player.GetCurrentPlayer() == null || currentChapter == null)
        {
            return;
        }

        List<BattleChapterMission> missions = currentChapter.GetMissions();
        for (var i = 0; i < buttons.Count; i++)
        {
            ExpeditionMissionSelectButton source = buttons[i];
            foreach (var requirement in source.GetMission()?.GetRequirements() ?? [])
            {
                // A bar is drawn only for a requirement that names another mission of this same
                // chapter with a button on the map. If it reads as index 2 here, the bar runs to
                // the button showing missions[2]; one naming another chapter draws nothing.
                if (requirement.Subtype != PlayerRequirement
                    || !SharedCarrierBattleUtils.TryReadMissionRequirement(requirement.TargetSubtype, out string chapter, out int index)
                    || chapter != currentChapter.Subtype || index >= missions.Count
                    || buttons.Find(b => b != source && b.GetMissionSubtype() == missions[index].Subtype) is not { } required)
                {
                    continue;
                }

                LinkComponent link = NewLink(requirement.TargetSubtype!);
                link.Place(source.position, required.position);
                source.AddLink(requirement.TargetSubtype!, link);
            }

            // Set after the button's links have been added. The argument is true only for the
            // initial mission while its unlock animation is still to be played.
            source.SetButtonAppearance(animateToMission && hasInitialSelection && i == initialMissionIndex);
        }
    }
}
