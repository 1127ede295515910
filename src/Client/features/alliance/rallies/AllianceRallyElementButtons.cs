/*
 * Decides which buttons a rally row offers and what a click on each does. Init binds the four
 * handlers, then picks the looks from the rally's state, the player's rally structure, and whether
 * the player leads or has already joined. The handlers read the stored rally when clicked, so they
 * act on its state at that moment and not on the one Init saw. Details and cancel open popups,
 * join hands over to RallyJoin, and go-to moves to the march or the map.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>A row's totals and the buttons that fit the viewer: details, cancel for the leader, join, go to a marching rally.</summary>
public sealed class AllianceRallyElementButtons : ZorvikContentSubComponent
{
    public RallyProgressDetails? progressContainer { get; set; }

    public FlexibleUIButton? infoButton { get; set; }

    public FlexibleUIButton? cancelButton { get; set; }

    public FlexibleUIButton? joinButton { get; set; }

    public FlexibleUIButton? gotoButton { get; set; }

    public Label? noStructureText { get; set; }

    public Rally? rally { get; private set; }

    public void Init(IPanelContext? panelContext, Rally shown)
    {
        SetContext(panelContext);
        rally = shown;
        progressContainer?.Init(panelContext, shown);
        Bind(infoButton, OnInfoClick);
        Bind(cancelButton, OnCancelClick);
        Bind(joinButton, OnJoinClick);
        Bind(gotoButton, OnGoToClick);
        // Without a player or a home there is nothing to judge by, so the buttons are bound but
        // their looks stay as they were.
        if (Player.GetCurrentPlayer() is not { } player || player.GetHome() is not { } home)
        {
            return;
        }

        if (shown.GetState() == RallyState.Briefing)
        {
            joinButton?.SetText(RallyParts.Text(AllianceRallyDefines.JoinButton, "Join"));
            bool hasHall = home.HasStructure(SharedStructureDefines.RallyStructureSubtype);
            bool leader = shown.GetOwnerUid() == player.GetUniqueId();
            // Joined means either a march already sent to the rally's start cell or troops already
            // counted in the rally; checking one alone would offer a second join in the other
            // case.
            bool joined = RallyUtils.HasAlreadySentJoinMarch(shown.GetStartPositionX(), shown.GetStartPositionY()) || RallyUtils.HasAlreadyContributed(shown, player);
            // With a hall and no join yet the button is Default; after joining, or without a hall,
            // it is Disabled. Only the missing hall also brings up noStructureText.
            RallyParts.SetLook(joinButton, hasHall && !joined ? ButtonType.Default : ButtonType.Disabled);
            // A leader whose home has no rally structure gets no cancel button either.
            RallyParts.SetLook(cancelButton, hasHall && leader ? ButtonType.Default : ButtonType.Hidden);
            noStructureText?.SceneObject.SetActive(!hasHall);
            RallyParts.SetLook(gotoButton, ButtonType.Hidden);
        }
        else
        {
            RallyParts.SetLook(gotoButton, ButtonType.Default);
            RallyParts.SetLook(cancelButton, ButtonType.Hidden);
            RallyParts.SetLook(joinButton, ButtonType.Hidden);
            noStructureText?.SceneObject.SetActive(false);
        }
    }

    public void OnInfoClick()
    {
        // The popup's content is filled before the window is shown; a factory or panel of another
        // type that yields nothing makes the click do nothing.
        if (rally != null && WindowFactory.Instance?.GetRallyContentsPopupPanel() is { } made && made.contentPanel is RallyContentsPanel contents)
        {
            contents.InitOverview(rally);
            ActivityManager.Show(made.window, PanelType.Popup, true);
        }
    }

    public void OnCancelClick()
    {
        if (rally != null && WindowFactory.Instance?.GetCancelRallyPopupPanel() is { } made && made.contentPanel is CancelRallyPopupPanel popup)
        {
            popup.Init(rally);
            ActivityManager.Show(made.window, PanelType.Popup, true);
        }
    }

    public void OnJoinClick()
    {
        if (rally != null)
        {
            RallyJoin.GoToAddTroopsPanel(rally);
        }
    }

    public void OnGoToClick()
    {
        if (rally == null)
        {
            return;
        }

        // Only a Deployed rally that has its march can be followed; otherwise the map goes to the
        // rally's start cell.
        if (rally.GetState() == RallyState.Deployed && rally.GetMarch() is { } march)
        {
            // The window is closed before the world view is asked to select the march.
            ActivityManager.Close(false);
            WindowFactory.Instance?.GetEntry<IWorldViews>()?.SelectMarch(march);
        }
        else
        {
            RallyParts.GoTo(rally.GetRealmUid(), rally.GetStartPositionX(), rally.GetStartPositionY());
        }
    }

    /// <summary>
    /// Clears earlier listeners first, so that a second Init on the same row does not make one
    /// click run its handler twice.
    /// </summary>
    private static void Bind(FlexibleUIButton? button, Action onClick)
    {
        button?.Button?.OnClick.RemoveAllListeners();
        button?.Button?.OnClick.AddListener(onClick);
    }
}
