/*
 * Runs the menu of the alliance settings page. Awake ties the ranks, edit and mutiny buttons to
 * their handlers, while Init, called by AllianceSettingsState as it sets up the page, passes on
 * the context and gives the edit buttons their look. The message, description, language,
 * membership and name handlers go through OpenPopup, which fills the shared popup with fresh
 * contents; the emblem, the ranks and the mutiny take routes of their own. The look of the edit
 * buttons reflects the permission at the moment Init ran.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// The settings page's menu: ranks for every member; the edits and the mutiny only for a rank that holds "edit"; and
/// leaving, which has its own checks. Each edit opens the one setting popup with the contents of that setting.
/// </summary>
public sealed partial class AllianceSettingsMenuPanel : ZorvikContentSubComponent
{
    public const string EditPermissionSubtype = "edit";
    public const string LeaveAlliancePermissionSubtype = AllianceLeaveTask.LeavePermission;

    public AllianceSettingsDetailPanel? detailPanel { get; set; }

    public FlexibleUIButton? viewAllianceRankAndPermissionsButton { get; set; }

    public FlexibleUIButton? editMotdButton { get; set; }

    public FlexibleUIButton? editDescriptionButton { get; set; }

    public FlexibleUIButton? editEmblemButton { get; set; }

    public FlexibleUIButton? changeLanguageButton { get; set; }

    public FlexibleUIButton? changeMembershipButton { get; set; }

    public FlexibleUIButton? editNameAndTagButton { get; set; }

    public FlexibleUIButton? mutinyButton { get; set; }

    public FlexibleUIButton? leaveAllianceButton { get; set; }

    /// <summary>The buttons the "edit" permission opens, in menu order.</summary>
    public IEnumerable<FlexibleUIButton?> EditButtons =>
        [editMotdButton, editDescriptionButton, editEmblemButton, changeLanguageButton, changeMembershipButton, editNameAndTagButton, mutinyButton];

    /// <summary>The popup of the last setting opened from this menu, while it is up.</summary>
    public AllianceSettingPopupPanel? openedPopup { get; private set; }

    /// <summary>
    /// Needs the context first, since the detail panel is given the same one. Without a current
    /// player the edit buttons keep the look they had, because the permission can't be checked.
    /// </summary>
    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        detailPanel?.SetContext(panelContext);
        if (Player.GetCurrentPlayer() is { } player)
        {
            // One check decides the look of the whole group, so the edit buttons and the mutiny
            // button are enabled or disabled together. The ranks button is outside the group and
            // keeps its look whatever the rank.
            ButtonType look = AllianceRecord.CheckPermission(player, EditPermissionSubtype) ? ButtonType.Default : ButtonType.Disabled;
            foreach (FlexibleUIButton? button in EditButtons)
            {
                // A layout may leave a button unset; it is skipped and the rest still get their
                // look.
                if (button != null)
                {
                    ButtonUtils.ChangeButtonType(button, look);
                }
            }
        }

        initialised = true;
        UpdateLeaveButton();
    }

    private void OnRanksClick()
    {
        if (WindowFactory.Instance?.GetAllianceRanksAndPermissionsWindow() is { } window)
        {
            ActivityManager.Show(window, PanelType.Window, true);
        }
    }

    /// <summary>
    /// The handler passes a way to build the contents, not the contents themselves, so nothing is
    /// built until OpenPopup has found an alliance and a popup.
    /// </summary>
    private void OnEditMotdClick() => OpenPopup(alliance => new AllianceSettingMotdContents(alliance));

    private void OnEditDescriptionClick() => OpenPopup(alliance => new AllianceSettingDescriptionContents(alliance));

    private void OnChangeLanguageClick() => OpenPopup(alliance => new AllianceSettingLanguageContents(alliance));

    private void OnChangeMembershipClick() => OpenPopup(alliance => new AllianceSettingMembershipContents(alliance));

    /// <summary>
    /// The emblem does not use the setting popup: the call hands the current player to
    /// StartEditEmblem, so openedPopup is left unchanged.
    /// </summary>
    private void OnEditEmblemClick() => Window.AllianceUIUtils.StartEditEmblem(Player.GetCurrentPlayer());

    private void OnEditNameAndTagClick() =>
        OpenPopup(alliance => new AllianceSettingNameTagContents(alliance, AllianceDefines.RenameItemSubtype));

    private void OnMutinyClick()
    {
        if (WindowFactory.Instance?.GetAllianceMutinyWindow() is not { } result)
        {
            return;
        }

        (result.contentPanel as AllianceMutinyPanel)?.Init();
        // Shown after the panel's Init, so the mutiny content is set up before the popup appears.
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    /// <summary>Opens the setting popup with new contents built on the player's alliance.</summary>
    private void OpenPopup(Func<AllianceRecord, IAllianceSettingPopupContents> contents)
    {
        // All three are needed before anything changes: an alliance to edit, a window from the
        // factory and content of the setting popup's type. If one is missing the click does
        // nothing, and openedPopup still names the earlier popup.
        if (Player.GetCurrentPlayer()?.NetworkAlliance is not { } alliance
            || WindowFactory.Instance?.GetAllianceSettingPopupPanel() is not { } result || result.contentPanel is not AllianceSettingPopupPanel popup)
        {
            return;
        }

        openedPopup = popup;
        // The contents are built here from the alliance just read, so each opening gets a new
        // object and no typed state is carried over from the last one. Init comes before Show so
        // that the popup appears already filled.
        popup.Init(contents(alliance));
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    protected override void Awake()
    {
        viewAllianceRankAndPermissionsButton?.Button?.OnClick.AddListener(OnRanksClick);
        editMotdButton?.Button?.OnClick.AddListener(OnEditMotdClick);
        editDescriptionButton?.Button?.OnClick.AddListener(OnEditDescriptionClick);
        editEmblemButton?.Button?.OnClick.AddListener(OnEditEmblemClick);
        changeLanguageButton?.Button?.OnClick.AddListener(OnChangeLanguageClick);
        changeMembershipButton?.Button?.OnClick.AddListener(OnChangeMembershipClick);
        editNameAndTagButton?.Button?.OnClick.AddListener(OnEditNameAndTagClick);
        mutinyButton?.Button?.OnClick.AddListener(OnMutinyClick);
    }
}
