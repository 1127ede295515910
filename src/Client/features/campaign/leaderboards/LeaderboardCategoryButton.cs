/*
 * Shows one ranking's name and leader, and opens that ranking when clicked. Init must run first:
 * it stores the page state, the list type and the realm on which the click handler relies.
 * SetTopRankedInfo comes later, when the leader is available, and reveals the leader row.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>One category of the leaderboards: the list's name and its current leader; a click opens its ranking.</summary>
public sealed partial class LeaderboardCategoryButton : ZorvikContentSubComponent
{
    public const string UnhandledGameData = "Unhandled game data ";

    /// <summary>
    /// Serves both as the key by which the categories container looks up this button's leader and
    /// as the ranking opened by a click.
    /// </summary>
    public RealmTopListType topListType { get; private set; }

    public Label? leaderboardCategoryText { get; set; }

    public SceneObject? topRankContainer { get; set; }

    public PlayerAvatarComponent? playerAvatarComponent { get; set; }

    public AllianceEmblemElement? allianceEmblem { get; set; }

    public RichLabel? topRankedName { get; set; }

    public Button? button { get; set; }

    public LeaderboardListPanelState? state { get; private set; }

    /// <summary>
    /// Read once in Init, so a click opens the realm that was being viewed when the button was
    /// made, even if the view has changed since.
    /// </summary>
    public long currentRealmUID { get; private set; }

    public void Init(Ui.Widgets.Panels.IPanelContext? panelContext, LeaderboardListPanelState? listState, RealmTopListType topList)
    {
        SetContext(panelContext);
        (state, topListType) = (listState, topList);
        currentRealmUID = RealmUtils.GetCurrentViewingRealmUid();
        SetButtonName();
    }

    /// <summary>
    /// The converter's name is both the text key and the fallback, so a list without a translation
    /// shows its raw name. With no label, nothing is looked up.
    /// </summary>
    public void SetButtonName() =>
        leaderboardCategoryText?.Text = LanguageContext.GetScriptText(RealmTopListTypeConverter.GetName(topListType), RealmTopListTypeConverter.GetName(topListType));

    /// <summary>
    /// The runtime type decides which picture is shown: an alliance turns the avatar off and the
    /// emblem on, and a player does the reverse. Because each case also switches the other picture
    /// off, the method can be called again with a different kind of leader.
    /// </summary>
    public void SetTopRankedInfo(GameData? gameData)
    {
        switch (gameData)
        {
            case AllianceRecord alliance:
                playerAvatarComponent?.SceneObject.SetActive(false);
                if (allianceEmblem != null)
                {
                    allianceEmblem.Init(Context, alliance.Icon);
                    allianceEmblem.SceneObject.SetActive(true);
                }

                topRankedName?.Text = PlayerText.TagAndName(alliance.Tag, alliance.Name);
                break;
            case Player player:
                allianceEmblem?.SceneObject.SetActive(false);
                if (playerAvatarComponent != null)
                {
                    playerAvatarComponent.Init(Context, new PlayerModel(player), AvatarDisplayType.TitleOnly);
                    playerAvatarComponent.editContainer?.SetActive(false);
                    playerAvatarComponent.SceneObject.SetActive(true);
                }

                // The label parses rich text, so the display name goes through PlayerText before
                // it is assigned.
                topRankedName?.Text = PlayerText.ForRichText(player.GetDisplayName());
                break;
            default:
                // For null the log reads "Unhandled game data null". The name is cleared, while
                // the pictures keep their present state.
                LogUtils.LogWarning(UnhandledGameData + (gameData?.GetType().Name ?? "null"));
                topRankedName?.Text = string.Empty;
                break;
        }

        // Done last, after the name and picture are filled in, because the blueprint creates this
        // row inactive.
        topRankContainer?.SetActive(true);
    }

    /// <summary>
    /// Reaches the window through the page state. If the state is null or its panel is of another
    /// type, no ranking opens, but the click sound is still requested.
    /// </summary>
    public void OnCategoryButtonClick()
    {
        (state?.GetContentPanel() as LeaderboardPanel)?.ViewLeaderboard(currentRealmUID, topListType);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>
    /// The button reference has to be set before this runs, since a null one gets no listener.
    /// </summary>
    protected override void Awake() => button?.OnClick.AddListener(OnCategoryButtonClick);
}
