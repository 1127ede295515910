/*
 * Fills the scroll content with one button per ranking that the player's home level opens on the
 * chosen tab. LeaderboardListTabContainer calls DisplayLeaderboardButtons first, which rebuilds
 * buttonsList and the locked note, and then SetCategoryButtonsTopRankedInfo once the leaders are
 * known. The second call walks buttonsList, so it affects just the buttons made by the latest
 * rebuild.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The category buttons of one tab, those the player's home level opens, in the lists' order.</summary>
public sealed partial class LeaderboardCategoriesContainer : ZorvikContentSubComponent
{
    /// <summary>
    /// The placeholder takes the list's name from RealmTopListTypeConverter, for the log.
    /// </summary>
    public const string NoGameData = "No game data for {0}.";

    public Image? leaderboardIcon { get; set; }

    public Blueprint<LeaderboardCategoryButton>? categoryButtonBlueprint { get; set; } = LeaderboardCategoryButton.Blueprint;

    public Transform? scrollview { get; set; }

    public List<LeaderboardCategoryButton> buttonsList { get; } = [];

    /// <summary>Under the buttons, the headquarters level that opens the tab's next rankings, while some are shut.</summary>
    public Zorvikar.Engine.Ui.Text.Label? lockedNote { get; set; }

    public const string LockedNoteKey = "leaderboard_more_at_level_text";

    public void DisplayLeaderboardButtons(IPanelContext? panelContext, LeaderboardListPanelState? state, bool isAllianceLeaderboards)
    {
        // Set before the loop below, because each new button is initialised with this Context.
        SetContext(panelContext);
        foreach (LeaderboardCategoryButton old in buttonsList)
        {
            // A button may already have been destroyed along with its parent, so its node is
            // touched only while it is alive.
            if (IsAlive(old))
            {
                Destroy(old.SceneObject);
            }
        }

        buttonsList.Clear();
        // The old buttons are gone by now, so without a player, a blueprint or a parent the list
        // ends up empty.
        if (Player.GetCurrentPlayer() is not { } player || categoryButtonBlueprint == null || scrollview == null)
        {
            return;
        }

        // Each entry pairs a ranking with the home level that opens it.
        var categories = isAllianceLeaderboards ? RealmTopListDefines.allianceTopListDictionary : RealmTopListDefines.playerTopListDictionary;
        foreach (RealmTopListType topList in RealmTopListDefines.GetAvailable(categories, player.GetHomeLevel()))
        {
            LeaderboardCategoryButton button = categoryButtonBlueprint.Instantiate(scrollview.SceneObject);
            button.SceneObject.SetActive(true);
            button.Init(Context, state, topList);
            buttonsList.Add(button);
        }

        ShowLockedNote(categories, player.GetHomeLevel());
    }

    // A player whose headquarters opens one ranking saw its button over an empty page: the page says when more open.
    private void ShowLockedNote(IReadOnlyList<KeyValuePair<RealmTopListType, int>> categories, int homeLevel)
    {
        if (lockedNote == null)
        {
            return;
        }

        // Finds the lowest level above the player's own. With entries at 3, 8 and 12 and a home
        // level of 5, the filter keeps 8 and 12 and the result is 8. At level 12 nothing is left,
        // so Min sees the default of -1 and the note is hidden.
        int next = categories.Where(entry => entry.Value > homeLevel).Select(entry => entry.Value).DefaultIfEmpty(-1).Min();
        lockedNote.SceneObject.SetActive(next > 0);
        if (next > 0)
        {
            // A null default is passed so that the ?? can supply the English text. Either text
            // needs a {0} for the level to appear.
            lockedNote.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture,
                Zorvikar.Client.Core.Language.LanguageContext.GetScriptText(LockedNoteKey, null) ?? "More rankings open at Headquarters level {0}.", next);
            // The note was created before the buttons, and new buttons are added after it in the
            // same stack, so it has to be moved to the end on each rebuild.
            lockedNote.Transform.SetAsLastSibling();
        }
    }

    public void SetCategoryButtonsTopRankedInfo(LeaderboardFirstContainer topListContainer)
    {
        foreach (LeaderboardCategoryButton button in buttonsList)
        {
            // A list without a leader is logged and its button skipped, which leaves the leader
            // row hidden on a freshly made button.
            if (topListContainer.GetFirstFromTopList(button.topListType) is { } first)
            {
                button.SetTopRankedInfo(first);
            }
            else
            {
                LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoGameData, RealmTopListTypeConverter.GetName(button.topListType)));
            }
        }
    }

    protected override void Awake()
    {
        if (leaderboardIcon != null)
        {
            SpriteResourceUtils.LoadLeaderboardRankSprite(this, LeaderboardRankType.Platinum, leaderboardIcon, AssetTrackers);
        }
    }
}
