/*
 * Fills one ranking row with a player or an alliance and opens the matching window when the row is
 * clicked. Each kind has two entry points: one for realm lists, which compares the position with a
 * weekly one and picks the sprite by position, and one for challenges, which picks the sprite by
 * reward bracket and shows no change. An Init method stores the context and the ranked record
 * first, since the later steps and the click handlers read them. Without a current player the row
 * stays unfilled, because the own row could not be told from the others.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>One row of a ranking list: the rank with its sprite and change, the ranked player or alliance, and its value.</summary>
public sealed partial class LeaderboardRankComponent : ZorvikContentSubComponent
{
    /// <summary>
    /// Takes the tag's colour, the tag and the name: tag ABC and name Mira give a bold, coloured
    /// [ABC] followed by a plain Mira.
    /// </summary>
    public const string NameFormat = "<b><color={0}>[{1}]</color></b> {2}";
    public const string NotInPositionBonus = "Not in position bonus";

    public AllianceEmblemElement? AllianceEmblem { get; set; }

    public Image[] backgroundColor { get; set; } = [];

    public SceneObject[] currentPlayerUI { get; set; } = [];

    public Image? topRankIcon { get; set; }

    public RankChangeComponent? positionRankComponent { get; set; }

    public Label? rankText { get; set; }

    public PlayerAvatarComponent? playerAvatar { get; set; }

    public RichLabel? nameLabel { get; set; }

    public Label? pointsValue { get; set; }

    public Button? playerButton { get; set; }

    public Player? player { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>
    /// Written by SetColor(int) alone, so a later tint through SetColor(bool) leaves it intact for
    /// ResetOriginalColor.
    /// </summary>
    public Color originalColor { get; private set; }

    /// <summary>The rank sprite last asked for.</summary>
    public LeaderboardRankType shownRank { get; private set; }

    /// <summary>The row was recoloured by the alliance filter.</summary>
    public bool WasFiltered { get; set; }

    /// <summary>A row of a realm's player list.</summary>
    public void InitPlayer(IPanelContext? panelContext, int position, Player rankedPlayer, string pointValue, RealmTopListType topList)
    {
        // The context comes first because the avatar set up in SetPlayerDetails is given it. The
        // player is stored before the check below, so it is set even when the row is left
        // unfilled.
        SetContext(panelContext);
        player = rankedPlayer;
        if (Player.GetCurrentPlayer() is not { } current)
        {
            return;
        }

        SetColor(position);
        SetPlayerDetails(current);
        SetRankText(position);
        pointsValue?.Text = pointValue;
        SetRankStyling(position);
        positionRankComponent?.Init(position, WeeklyPosition(rankedPlayer.GetWeeklyPositions(), topList));
    }

    /// <summary>A row of a realm's alliance list.</summary>
    public void InitAlliance(IPanelContext? panelContext, int position, AllianceRecord allianceEntry, RealmTopListType topList)
    {
        // False means there is no current player; the rank, value and change are then left
        // untouched.
        if (!SetAllianceDetails(panelContext, position, allianceEntry))
        {
            return;
        }

        SetRankText(position);
        pointsValue?.Text = Ui.Presentation.TopLists.TopListUtils.InitValueAlliance(topList, allianceEntry);
        SetRankStyling(position);
        positionRankComponent?.Init(position, WeeklyPosition(allianceEntry.GetWeeklyPositions(), topList));
    }

    /// <summary>A row of a challenge's player ranking: the points the ranking gives, the sprite of the bracket holding the position.</summary>
    public void InitPlayer(IPanelContext? panelContext, int position, Player rankedPlayer, IReadOnlyList<ChallengePositionBonus>? positionBonus)
    {
        SetContext(panelContext);
        player = rankedPlayer;
        if (Player.GetCurrentPlayer() is not { } current)
        {
            return;
        }

        SetColor(position);
        SetPlayerDetails(current);
        SetChallengeStanding(position, rankedPlayer.GetCachedPoints(), positionBonus);
    }

    /// <summary>A row of a challenge's alliance ranking.</summary>
    public void InitAlliance(IPanelContext? panelContext, int position, AllianceRecord allianceEntry, IReadOnlyList<ChallengePositionBonus>? positionBonus)
    {
        if (SetAllianceDetails(panelContext, position, allianceEntry))
        {
            SetChallengeStanding(position, allianceEntry.GetCachedPoints(), positionBonus);
        }
    }

    /// <summary>
    /// Reads the ranked player from the player property, which must be set beforehand; the argument
    /// is the viewing player, used just to recognise the own row.
    /// </summary>
    public void SetPlayerDetails(Player currentPlayer)
    {
        if (player == null)
        {
            return;
        }

        if (player.UniqueId == currentPlayer.UniqueId)
        {
            ShowCurrentPlayerUI();
        }
        else
        {
            // Someone else's row opens that player's profile; the own row gets the marker and no
            // click handler here.
            playerButton?.OnClick.AddListener(OnPlayerClick);
        }

        // The label reads markup, so the name and the tag pass through ForRichText before they are
        // joined with the format's own tags.
        string name = PlayerText.ForRichText(player.GetDisplayName());
        nameLabel?.Text = player.HasAlliance() && !string.IsNullOrEmpty(player.GetAllianceTag())
            ? StringUtils.SafeFormat(NameFormat, [PlayerUtils.GetAllianceTagColor(player.GetAllianceUid()), PlayerText.ForRichText(player.GetAllianceTag()), name])
            : name;
        if (playerAvatar != null)
        {
            playerAvatar.Init(Context, new PlayerModel(player), AvatarDisplayType.TitleOnly);
            // The row only displays the avatar, so its edit controls are hidden. The avatar itself
            // was created inactive and must be switched on below.
            playerAvatar.editContainer?.SetActive(false);
            playerAvatar.SceneObject.SetActive(true);
        }
    }

    public void SetPositionAndPoints(int position, long pointValue)
    {
        // Takes a raw number and formats it here, while the realm lists pass on text that is
        // already formatted.
        SetRankText(position);
        pointsValue?.Text = FormatUtils.LargeValueFormat(pointValue);
    }

    /// <summary>The 1-based bracket holding the position, searched from the last; -1 (with a warning) outside every bracket.</summary>
    public static int SetChallengePositionIcon(int position, IReadOnlyList<ChallengePositionBonus>? positionBonus)
    {
        // A null or empty list starts the loop at -1 and falls through to the warning. With
        // brackets 1-1 and 2-10, position 5 matches at index 1 and returns 2. Where brackets
        // overlap, the later one wins, and null entries are skipped.
        for (int i = (positionBonus?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (positionBonus![i] is { } bracket && bracket.MinPosition <= position && position <= bracket.MaxPosition)
            {
                return i + 1;
            }
        }

        LogUtils.LogWarning(NotInPositionBonus);
        return -1;
    }

    /// <summary>Platinum, Gold, Silver and Bronze for the first four, the entry sprite for any other value.</summary>
    public void SetRankStyling(int position)
    {
        shownRank = RankOf(position);
        if (topRankIcon != null)
        {
            SpriteResourceUtils.LoadLeaderboardRankSprite(this, shownRank, topRankIcon, AssetTrackers);
        }
    }

    /// <summary>
    /// The enum values run against the positions: position 1 gives 5 - 1 = 4, position 4 gives 1.
    /// Zero, negative values such as the -1 of an unmatched bracket, and 5 or more all give Entry.
    /// </summary>
    public static LeaderboardRankType RankOf(int position) =>
        position is >= 1 and <= 4 ? (LeaderboardRankType)(5 - position) : LeaderboardRankType.Entry;

    /// <summary>Even rows take the alternate colour; the colour then held is the one the filter restores.</summary>
    public void SetColor(int position)
    {
        // Odd rows are not tinted and keep the colour the background already has, so row 1 shows
        // the blueprint's colour and row 2 the alternate one.
        if (position % 2 == 0)
        {
            Tint(ColorDefines.leaderboardRowAlternateBackgroundColor);
        }

        // Read after the tint so that it holds the row's final colour; without a background image
        // it is the default colour.
        originalColor = backgroundColor.Length > 0 ? backgroundColor[0].Color : default;
    }

    /// <summary>
    /// Recolours by a given flag instead of the position and does not touch originalColor, so the
    /// tint can be undone.
    /// </summary>
    public void SetColor(bool colorAlternate) =>
        Tint(colorAlternate ? ColorDefines.leaderboardRowAlternateBackgroundColor : ColorDefines.secondary10Color);

    public void ResetOriginalColor() => Tint(originalColor);

    /// <summary>
    /// False on a row filled through InitAlliance, because only the player methods set player.
    /// </summary>
    public bool IsAllianceMember(long allianceUID) => player != null && player.HasAlliance() && player.GetAllianceUid() == allianceUID;

    public void OnPlayerClick()
    {
        // The popup's content is told which player to load before the popup is shown. Without a
        // ranked player or a popup the click does nothing.
        if (player != null && WindowFactory.Instance?.GetPlayerProfilePopupPanel() is { } popup)
        {
            (popup.GetContentPanel() as PlayerProfilePopupPanel)?.ShowPanelLoad(player.UniqueId);
            ActivityManager.Show(popup, PanelType.Popup, true);
        }
    }

    public void OnAllianceClick()
    {
        if (alliance == null || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        // Membership is checked again at the click, since the player may have joined or left an
        // alliance after the row was built. The own alliance opens its information window, and any
        // other opens its profile as a popup. If the own window is unavailable nothing opens, as
        // the profile branch belongs to the outer condition.
        if (Player.GetCurrentPlayer() is { } current && current.HasAlliance() && current.GetAllianceUid() == alliance.Uid)
        {
            if (windows.GetHasAllianceWindow() is { } own)
            {
                (own.contentPanel as IAllianceInformationContent)?.ShowAllianceInformation();
                ActivityManager.Show(own.window, true);
            }
        }
        else if (windows.GetAllianceProfileWindow() is { } profile)
        {
            (profile.contentPanel as IAllianceProfileContent)?.ShowJoinAlliance(alliance.Uid);
            ActivityManager.Show(profile.window, PanelType.Popup, true);
        }
    }

    // The alliance's emblem, colour and name line, and its button unless it is the player's own; false without a current player.
    private bool SetAllianceDetails(IPanelContext? panelContext, int position, AllianceRecord allianceEntry)
    {
        SetContext(panelContext);
        if (Player.GetCurrentPlayer() is not { } current)
        {
            return false;
        }

        // Stored only once a current player is known, so a failed call leaves the earlier alliance
        // in place.
        alliance = allianceEntry;
        ShowEmblem(allianceEntry);
        SetColor(position);
        if (current.HasAlliance() && current.GetAllianceUid() == allianceEntry.Uid)
        {
            ShowCurrentPlayerUI();
        }
        else
        {
            playerButton?.OnClick.AddListener(OnAllianceClick);
        }

        nameLabel?.Text = AllianceNameLine(allianceEntry);
        return true;
    }

    // A challenge ranking has no weekly positions to compare with: its rows show no change.
    private void SetChallengeStanding(int position, long points, IReadOnlyList<ChallengePositionBonus>? positionBonus)
    {
        SetPositionAndPoints(position, points);
        // The number shows the true position while the sprite follows the bracket: position 5 in
        // the second bracket reads 5 but takes the sprite of rank 2.
        SetRankStyling(SetChallengePositionIcon(position, positionBonus));
        positionRankComponent?.Unranked();
    }

    /// <summary>
    /// Finds the entry for this top list by comparing its number with the enum's value. A null
    /// sequence gives null.
    /// </summary>
    private static ToplistPosition? WeeklyPosition(IEnumerable<ToplistPosition>? positions, RealmTopListType topList) =>
        positions?.FirstOrDefault(entry => entry.Toplist == (int)topList);

    private static string AllianceNameLine(AllianceRecord entry) =>
        StringUtils.SafeFormat(NameFormat, [PlayerUtils.GetAllianceTagColor(entry.Uid), PlayerText.ForRichText(entry.Tag), PlayerText.ForRichText(entry.Name)]);

    /// <summary>
    /// The emblem is created hidden, so it is filled first and then switched on.
    /// </summary>
    private void ShowEmblem(AllianceRecord entry)
    {
        if (AllianceEmblem != null)
        {
            AllianceEmblem.Init(Context, entry.Icon);
            AllianceEmblem.SceneObject.SetActive(true);
        }
    }

    private void ShowCurrentPlayerUI()
    {
        foreach (SceneObject node in currentPlayerUI)
        {
            node.SetActive(true);
        }
    }

    private void SetRankText(int position) => rankText?.Text = position.ToString(CultureInfo.CurrentCulture);

    private void Tint(Color colour)
    {
        foreach (Image image in backgroundColor)
        {
            image.Color = colour;
        }
    }
}
