using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// The first page of the alliance window: name and tag, emblem, status, language, power, member count and leader, the
/// message of the day, the description and the chat link, and the buttons to the alliance's other windows. It stays
/// current from the player's alliance events and every member refresh of the window's details component.
/// </summary>
public sealed partial class AllianceInformationPanel : ZorvikContentSubComponent
{
    public const string EditPermission = "edit";
    public const string NoEditHeader = "no_edit_permissions_header";
    public const string NoEditText = "no_edit_permissions_text";
    public const string NoLeader = "-";

    /// <summary>The leader, power and member count while the member list is on its way: "-" read as no leader at all.</summary>
    public const string Loading = "…";

    private const float LeaderAvatarSize = 56f;

    public RichLabel? nameTagText { get; set; }

    public Label? memberCountText { get; set; }

    public Label? languageText { get; set; }

    public Label? membershipStatusText { get; set; }

    public Label? alliancePower { get; set; }

    public Label? allianceLeaderNameText { get; set; }

    public RectTransform? emblemElementTransform { get; set; }

    public Blueprint<AllianceEmblemElement>? emblemElementBlueprint { get; set; }

    public AllianceEmblemElement? emblemElement { get; private set; }

    public PlayerAvatarComponent? allianceLeaderAvatar { get; set; }

    public Button? leaderboardButton { get; set; }

    public Button? editEmblemButton { get; set; }

    public Button? messageLeaderButton { get; set; }

    public AllianceInfoMotdDescriptionPanel? announcementDescriptionPanel { get; set; }

    public AllianceInfoLeftButtonsPanel? leftButtonsPanel { get; set; }

    public AllianceInfoRightButtonsPanel? rightButtonsPanel { get; set; }

    public AllianceInfoBottomRightButtonsPanel? bottomRightButtonsPanel { get; set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; private set; }

    public long allianceUid { get; private set; }

    /// <summary>The alliance shown; null until fetched and after the page becomes inactive.</summary>
    public AllianceRecord? alliance { get; private set; }

    /// <summary>The leader of the last member list; null without one.</summary>
    public Player? leader { get; private set; }

    public event Action? DetailsRequestComponentSet;

    public void SetDetailsRequestComponent(AllianceDetailsRequestComponent? component)
    {
        if (detailsRequestComponent != null)
        {
            detailsRequestComponent.OnAllianceMembersRefresh -= OnAllianceMembersRefresh;
        }

        detailsRequestComponent = component;
        if (component != null)
        {
            component.OnAllianceMembersRefresh += OnAllianceMembersRefresh;
        }

        DetailsRequestComponentSet?.Invoke();
    }

    public void SetAlliance(long uid)
    {
        if (uid != allianceUid)
        {
            ShowLoading();
        }

        allianceUid = uid;
        alliance = null;
        detailsRequestComponent?.RequestAlliance(null, OnAllianceReceived);
    }

    public void OnAllianceReceived(AllianceRecord received)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            PopulatePanel(received);
        }
    }

    public void PopulatePanel(AllianceRecord shown)
    {
        alliance = shown;
        rightButtonsPanel?.SetAlliance(shown);
        announcementDescriptionPanel?.SetAlliance(shown);

        bottomRightButtonsPanel?.Init(context, shown);
        UpdateAllianceDetails();
        messageLeaderButton?.SceneObject.SetActive(false);
        ShowHeldMembers();
        detailsRequestComponent?.RequestAllianceMembers(null, OnAllianceMembersFound);
    }

    // Another alliance's page shows nothing of the last one's members while its own are looked up.
    private void ShowLoading()
    {
        foreach (Label? value in (Label?[])[allianceLeaderNameText, alliancePower, memberCountText])
        {
            value?.Text = Loading;
        }

        allianceLeaderAvatar?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The member list the alliance's container already holds shows while the page's own lookup is out: right after a
    /// join the window opened on "Leader: -" and a blank power and count for the lookup's round trip, where the profile
    /// had just shown them from that list (the join's new member put in by its notification).
    /// </summary>
    private void ShowHeldMembers()
    {
        if (SharedAllianceUtils.GetAllianceContainer(allianceUid) is { } container && container.HasMembersCached() && container.LookupMembers() is { } held)
        {
            UpdateLeader(held);
            UpdatePower(held);
            UpdateMemberCount(held);
        }
    }

    public void UpdateAllianceDetails()
    {
        if (alliance == null)
        {
            return;
        }

        UpdateNameAndTag(alliance.Tag, alliance.Name);
        UpdateEmblem();
        UpdateStatus();
        // The page shows neither list; it warms them so the alliance's other windows open on data.
        AllianceUIUtils.WarmCapturables();
        RequestRallies();
        UpdateLanguage();
        announcementDescriptionPanel?.UpdateDescription();
        announcementDescriptionPanel?.UpdateMotd();
        announcementDescriptionPanel?.UpdateSocialLinks(alliance.DiscordLink);
        bottomRightButtonsPanel?.UpdateCounts();
    }

    private static void RequestRallies()
    {
        if (Player.GetCurrentPlayer()?.Controller?.GetRallyCache() is not { } rallies)
        {
            LogUtils.LogError("Unable to request rallies, no NetworkAlliance!");
            return;
        }

        if (!rallies.HasRallies())
        {
            rallies.RequestRallies();
        }
    }

    /// <summary>Leader, power and member count from the list, then the rest of the details.</summary>
    public void UpdateMembersDetails(List<Player> members)
    {
        UpdateLeader(members);
        UpdatePower(members);
        UpdateMemberCount(members);
        UpdateAllianceDetails();
    }

    /// <summary>As <see cref="UpdateMembersDetails"/>, the list then marked fresh.</summary>
    public void UpdateMembers(List<Player> members)
    {
        UpdateMembersDetails(members);
        detailsRequestComponent?.StampUpdateTime();
    }

    /// <summary>"[TAG] " in the alliance colour, then the name, both shown as the players typed them.</summary>
    public void UpdateNameAndTag(string? tag, string? name)
    {
        if (nameTagText == null || ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        nameTagText.Text = "<color=#" + palette.allianceColor.hex.TrimStart('#') + ">[" + PlayerText.ForRichText(tag) + "] </color>" + PlayerText.ForRichText(name);
    }

    public void UpdatePower(List<Player> members)
    {
        if (alliancePower != null)
        {
            alliancePower.Text = SharedFormatUtils.LargeValueFormat(AllianceUtils.GetPower([.. members]));
        }
    }

    /// <summary>The language's own name from its client document; its code when it has none.</summary>
    public static string LanguageNativeName(string? code) =>
        SharedUILanguageUtils.GetNativeName(GameClient.GetManager()?.GetClientMoldManager() as MoldManager, code);

    private void UpdateLeader(List<Player> members)
    {
        leader = AllianceUtils.FindLeader(members);
        if (allianceLeaderNameText != null)
        {
            allianceLeaderNameText.Text = leader?.GetDisplayName() ?? NoLeader;
        }

        if (leader != null && allianceLeaderAvatar != null)
        {
            allianceLeaderAvatar.SceneObject.SetActive(true);
            allianceLeaderAvatar.Init(context, new PlayerModel(leader), AvatarDisplayType.TitleOnly);
        }

        messageLeaderButton?.SceneObject.SetActive(leader != null && leader.GetUniqueId() != Player.GetCurrentPlayer()?.GetUniqueId());
    }

    private void UpdateMemberCount(List<Player> members)
    {
        if (memberCountText != null && alliance != null)
        {
            memberCountText.Text = members.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + AllianceUtils.GetMaxMembers(alliance).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void UpdateEmblem()
    {
        if (alliance == null || emblemElementTransform == null)
        {
            return;
        }

        if (!EngineObject.IsAlive(emblemElement) && emblemElementBlueprint != null)
        {
            emblemElement = emblemElementBlueprint.Instantiate(emblemElementTransform.SceneObject);
            emblemElement.SceneObject.SetActive(true);
        }

        emblemElement?.Init(context, alliance.Icon);
    }

    private void UpdateStatus()
    {
        string? status = alliance == null ? null : AllianceUtils.GetAllianceStatusName(alliance.Status);
        if (membershipStatusText != null)
        {
            membershipStatusText.Text = status ?? string.Empty;
        }

        announcementDescriptionPanel?.UpdateStatusAndLanguage(status, LanguageNativeName(alliance?.Language));
    }

    private void UpdateLanguage()
    {
        if (languageText != null)
        {
            languageText.Text = LanguageNativeName(alliance?.Language);
        }

        announcementDescriptionPanel?.UpdateStatusAndLanguage(membershipStatusText?.Text, LanguageNativeName(alliance?.Language));
    }

    private void OnAllianceMembersFound(List<Player> members)
    {
        if (!IsDestroyed)
        {
            UpdateMembersDetails(members);
        }
    }

    private void OnAllianceMembersRefresh(List<Player> members)
    {
        if (!IsDestroyed)
        {
            UpdateMembersDetails(members);
        }
    }

    private void OnLeaderboardClick()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasRealm() || WindowFactory.Instance?.GetLeaderboardsWindow() is not { } result)
        {
            return;
        }

        (result.contentPanel as ILeaderboardContent)?.ShowLeaderboardsList(LeaderboardTabType.Alliance);
        ActivityManager.Show(result.window, PanelType.Window, true);
    }

    private void OnEditEmblemClick()
    {
        Player? player = Player.GetCurrentPlayer();
        if (AllianceRecord.CheckPermission(player, EditPermission))
        {
            AllianceUIUtils.StartEditEmblem(player);
            return;
        }

        if (editEmblemButton != null)
        {
            TooltipPanel.ShowTooltip(context, LanguageContext.GetScriptText(NoEditText, "Your rank may not edit the alliance."),
                LanguageContext.GetScriptText(NoEditHeader, "No permission"), editEmblemButton.Transform, TooltipOrientation.Top, true);
        }
    }

    private void OnMessageLeaderClick() =>
        detailsRequestComponent?.RequestAllianceMembers(null, members =>
        {
            if (AllianceUtils.FindLeader(members) is { } found)
            {
                ChatUtils.BeginConversation(this, found);
            }
        });

    protected override void Awake()
    {
        leaderboardButton?.OnClick.AddListener(OnLeaderboardClick);
        editEmblemButton?.OnClick.AddListener(OnEditEmblemClick);
        messageLeaderButton?.OnClick.AddListener(OnMessageLeaderClick);
    }

    protected override void OnDestroy() => SetDetailsRequestComponent(null);
}
