/*
 * Finds a map position, moves the camera there, and zooms out once the camera has stopped,
 * completing when the zoom ends. The headquarters and member routes each use data at hand or wait
 * for an event on the alliance's container, and both end by filling locationX and locationY before
 * MoveCameraToPosition reads them. One container at most is remembered in waitingContainer and one
 * controller in zooming. Unset uses these two fields to remove the handlers still attached, so
 * each subscription must be recorded there.
 */
using Zorvikar.Client.Data.Events;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Alliances;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Moves the world-map camera to the player's alliance headquarters ("alliance_hq") or to a fellow member's home city
/// ("alliance_member") and zooms out to the farthest zoom once it has stopped there.
/// </summary>
public sealed class ScrollToAllianceLocationAction : ScrollToWorldLocationAction
{
    public const string AllianceHq = "alliance_hq";
    public const string AllianceMember = "alliance_member";

    private int locationX;
    private int locationY;
    /// <summary>
    /// Set while an alliance or member retrieval is awaited, so that StopWaiting can detach from
    /// the same container; null otherwise.
    /// </summary>
    private AllianceContainer? waitingContainer;
    /// <summary>
    /// Set once the zoom has begun, so that Unset can take Complete off the controller it was added
    /// to.
    /// </summary>
    private ZorvikCameraController? zooming;

    public ScrollToAllianceLocationAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialScrollToAllianceLocationSubstep substep)
        {
            SkipWithError("Tutorial substep was null for tutorial action");
            return;
        }

        if (substep.GetLocation() is not { } location)
        {
            SkipWithError("Location was null for ScrollToAllianceLocationSubstep");
            return;
        }

        // Closing comes before the remaining checks, so a skip further down happens with the
        // activity already closed.
        ActivityManager.Close(false);
        if (location is not (AllianceHq or AllianceMember))
        {
            SkipWithError("unrecognised location specified for ScrollToAllianceLocationSubstep. Location :[" + location + "]");
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            SkipWithError("Player was null during tutorial step");
            return;
        }

        if (Player.GetAllianceContainer(player.GetAllianceUid()) is null)
        {
            SkipWithError("Alliance container was null during tutorial step");
            return;
        }

        if (location == AllianceHq)
        {
            ToHeadquarters(player);
        }
        else
        {
            // MembersReady takes a member list directly, while AwaitMembers takes the container
            // whose event will deliver one; both routes meet in MembersReady.
            AllianceUtils.RequestAllianceMembers(player.GetAllianceUid(), AwaitMembers, MembersReady);
        }
    }

    public override void Unset()
    {
        base.Unset();
        if (zooming != null)
        {
            // Without this, a zoom ending after the step is torn down would still call Complete.
            zooming.ZoomCompleted -= Complete;
            zooming = null;
        }

        StopWaiting();
    }

    public override void MoveCameraToPosition() => MoveCameraTo(locationX, locationY);

    public override void OnCameraFocused()
    {
        // With no controller there is nothing to zoom, and no ZoomCompleted would come, so the
        // step completes here.
        if (ActiveController() is not { } controller)
        {
            Complete();
            return;
        }

        // Detached before zooming, so that a later stop of the camera does not start the zoom
        // again.
        controller.CameraStopped -= OnCameraFocused;
        zooming = controller;
        // Attached before the zoom is requested, so that a completion raised during that call is
        // not missed.
        controller.ZoomCompleted += Complete;
        controller.AdjustCameraZoom(controller.maxZoom);
    }

    /// <summary>
    /// The member whose city the camera visits: the leader, else the first co-leader, when that one qualifies; else the
    /// first member in list order that does. A member qualifies when it is not the player and is in the player's realm.
    /// </summary>
    public static Player? ChooseMember(IReadOnlyCollection<Player> members, Player? current)
    {
        bool Qualifies(Player member)
        {
            // Without a current player there is nothing to compare with, so nobody qualifies and
            // ChooseMember returns null, which MembersReady turns into a skip.
            if (current == null)
            {
                Zorvikar.Client.Framework.Logging.LogUtils.LogError("current player was null during tutorial step");
                return false;
            }

            return member.UniqueId != current.UniqueId && member.GetRealmUid() == current.GetRealmUid();
        }

        // For a list of A, B and the leader L, with L in another realm and A being the player, L
        // fails and the search from the start of the list rejects A and returns B if B shares the
        // realm. When nobody qualifies the result is null.
        return AllianceUtils.FindHighestRankMember(members) is { } ranked && Qualifies(ranked) ? ranked : members.FirstOrDefault(Qualifies);
    }

    private void ToHeadquarters(Player player)
    {
        // An alliance already held by the player is used at once; the request below is only for
        // when there is none.
        if (player.RetrieveAlliance() is { } alliance)
        {
            ToNode(alliance);
            return;
        }

        AllianceUtils.RequestAlliance(player.GetAllianceUid(), container =>
        {
            waitingContainer = container;
            container.AllianceRetrieved += OnAllianceRetrieved;
        }, ToNode);
    }

    private void OnAllianceRetrieved(object? sender, RetrievedEventArgs<AllianceRecord> e)
    {
        // One retrieval answers the wait, so the handler is removed before its result is used,
        // even when that result is null.
        StopWaiting();
        if (e.Value is { } alliance)
        {
            ToNode(alliance);
        }
        else
        {
            SkipWithError("Alliance was null during tutorial step");
        }
    }

    private void ToNode(AllianceRecord alliance)
    {
        if (AllianceHQUtils.GetHQNode(alliance) is not { } node)
        {
            SkipWithError("Alliance headquarters was null during tutorial step");
            return;
        }

        // Both coordinates are stored first because MoveCameraToPosition takes no arguments and
        // reads the fields.
        locationX = node.X;
        locationY = node.Y;
        MoveCameraToPosition();
    }

    private void AwaitMembers(AllianceContainer container)
    {
        // Drops any earlier wait first, since waitingContainer can remember only one container to
        // detach from.
        StopWaiting();
        waitingContainer = container;
        container.MembersRetrieved += OnMembersRetrieved;
    }

    private void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> e)
    {
        StopWaiting();
        if (e.Value is not { } members)
        {
            SkipWithError("Alliance members list was null during tutorial step");
            return;
        }

        MembersReady(members);
    }

    private void MembersReady(List<Player> members)
    {
        // An empty list ends here as well, since it yields no member.
        if (ChooseMember(members, Player.GetCurrentPlayer()) is not { } member)
        {
            SkipWithError("No alliance member to visit during tutorial step");
            return;
        }

        if (member.GetHome() is not { } city)
        {
            SkipWithError("Alliance member city was null during tutorial step");
            return;
        }

        locationX = city.X;
        locationY = city.Y;
        MoveCameraToPosition();
    }

    private void StopWaiting()
    {
        // Does nothing when no wait is open, so callers need not check. Both handlers are removed
        // whichever was added, as removing an absent one has no effect.
        if (waitingContainer != null)
        {
            waitingContainer.AllianceRetrieved -= OnAllianceRetrieved;
            waitingContainer.MembersRetrieved -= OnMembersRetrieved;
            waitingContainer = null;
        }
    }
}
