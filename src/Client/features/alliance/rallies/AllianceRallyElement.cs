/*
 * Ties the four components of one rally row together: Init gives each of them the same context and
 * rally, and RequestRemoveCallback carries the countdown's request to leave back to whoever
 * created the row.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>One rally of the list: its leader, target, countdown and buttons.</summary>
public sealed class AllianceRallyElement : ZorvikContentSubComponent
{
    private Action<AllianceRallyElement>? removeCallback;

    public AllianceRallyElementLeader? leaderElement { get; set; }

    public AllianceRallyElementTarget? targetElement { get; set; }

    public AllianceRallyElementProgress? progressElement { get; set; }

    public AllianceRallyElementButtons? buttonsElement { get; set; }

    public Rally? rally { get; private set; }

    public void Init(IPanelContext? panelContext, Rally shown, Player? member, Action<AllianceRallyElement>? onRemove)
    {
        SetContext(panelContext);
        rally = shown;
        // Stored before progressElement.Init, which starts the ticking that can end in
        // RequestRemoveCallback; set later, a request made in between would be lost.
        removeCallback = onRemove;
        leaderElement?.Init(panelContext, member, shown);
        targetElement?.Init(panelContext, shown);
        progressElement?.Init(panelContext, shown, RequestRemoveCallback);
        buttonsElement?.Init(panelContext, shown);
    }

    public void RequestRemoveCallback() => removeCallback?.Invoke(this);
}
