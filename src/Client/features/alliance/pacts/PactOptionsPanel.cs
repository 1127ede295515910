/*
 * Offers the actions for one pact in a popup opened from its row. Init must run before the buttons
 * are of use, as it stores the pact that both handlers read and decides whether removal is
 * offered. Each handler prepares its target panel with that pact and then shows the window above
 * this one. The removal itself happens in AlliancePactRemovalConfirmPanel, which on success steps
 * back twice, out of itself and out of this popup.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>What can be done with a pact: view the partner's profile, and end the pact when the rank may edit the alliance.</summary>
public sealed class PactOptionsPanel : ZorvikContentPanel
{
    public const string ContentKey = "PactOptionsPanel";
    public const string ViewKey = "alliance_pact_option_view";
    public const string RemoveKey = "alliance_pact_option_remove";

    /// <summary>The view button over the remove button.</summary>
    public static readonly Blueprint<PactOptionsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        PactOptionsPanel panel = root.AddComponent<PactOptionsPanel>();
        panel.viewButton = WindowParts.Button(rect, LanguageContext.GetScriptText(ViewKey, "View")!, ButtonSkinType.Primary, ButtonScaleType.Normal, "View Button");
        panel.removePactButton = WindowParts.Button(rect, LanguageContext.GetScriptText(RemoveKey, "Remove")!, ButtonSkinType.Negative, ButtonScaleType.Normal,
            "Remove Button");
        return panel;
    });

    public Button? viewButton { get; set; }

    public Button? removePactButton { get; set; }

    public NapAlliance? napAlliance { get; private set; }

    /// <summary>Nothing: the popup shows no header.</summary>
    public override void SetHeader()
    {
    }

    public void Init(NapAlliance pact, bool isViewingOwnAlliance)
    {
        napAlliance = pact;
        // The permission is asked only for the player's own alliance: a rank with "edit" there
        // gives no right over another alliance's pacts.
        bool mayRemove = isViewingOwnAlliance && AllianceRecord.CheckPermission(Player.GetCurrentPlayer(), "edit");
        // Both looks are set explicitly, so a panel initialised again for another pact shows or
        // hides the button afresh.
        MemberButtons.SetLook(removePactButton, mayRemove ? ButtonType.Default : ButtonType.Hidden);
    }

    /// <summary>The partner's profile over this popup.</summary>
    public void OnViewClicked()
    {
        // Without a pact or a profile window the click does nothing.
        if (napAlliance is not { } pact || WindowFactory.Instance?.GetAllianceProfileWindow() is not { } profile)
        {
            return;
        }

        (profile.contentPanel as AllianceProfilePanel)?.ShowJoinAlliance(pact.Alliance);
        // Shown after the profile has been pointed at pact.Alliance, the partner's id, so it opens
        // on that partner.
        ActivityManager.Show(profile.window, PanelType.Popup, true);
    }

    /// <summary>The removal's confirmation over this popup.</summary>
    public void OnRemoveClicked()
    {
        // The content must really be the confirmation panel. If the window holds anything else,
        // nothing opens, rather than showing a question that names no pact.
        if (napAlliance is not { } pact || WindowFactory.Instance?.GetAlliancePactRemovalConfirmWindow() is not { } window
            || window.GetContentPanel() is not AlliancePactRemovalConfirmPanel confirmation)
        {
            return;
        }

        // Init comes before Show because it writes the question with the partner's name and stores
        // the pact that the confirmation's remove button ends.
        confirmation.Init(pact);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    protected override void Awake()
    {
        base.Awake();
        // Attached once in Awake and detached in OnDestroy, so hiding and showing the popup does
        // not add a second listener.
        viewButton?.OnClick.AddListener(OnViewClicked);
        removePactButton?.OnClick.AddListener(OnRemoveClicked);
    }

    protected override void OnDestroy()
    {
        viewButton?.OnClick.RemoveListener(OnViewClicked);
        removePactButton?.OnClick.RemoveListener(OnRemoveClicked);
        base.OnDestroy();
    }
}
