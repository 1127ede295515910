/*
 * Lists the help requests whose owner is the current player and whose subtype is among the valid
 * ones, using the row handling of the base page. Fill rebuilds the rows from the alliance's
 * requests, while alliance events refresh the existing rows or clear a single one.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The player's own requests, each with the members who helped on it.</summary>
public sealed class AllianceMyAssistsPanel : AllianceAssistPage
{
    public static readonly Blueprint<AllianceAssistPage> Blueprint = AllianceAssistPageParts.Create<AllianceMyAssistsPanel>("Alliance My Assists Page", null);

    public const string EmptyTextKey = "alliance_my_assist_empty_text";

    public RectTransform? assistContentTransform => rowsTransform;

    protected override (string Key, string Fallback) EmptyText => (EmptyTextKey, "You have no open requests for help.");

    protected override void Fill()
    {
        // With no player or alliance the method leaves before ClearRows, so the rows already shown
        // stay.
        if (!TryGetAlliance(out Player player, out Data.Model.Alliances.Alliance alliance))
        {
            return;
        }

        ClearRows();
        // The loop runs over a copy, so a change to the requests meanwhile can't break the
        // enumeration.
        foreach (AllianceHelpRequest request in alliance.GetHelpRequests().ToArray())
        {
            if (request.Player == player.UniqueId && request.Subtype is { } subtype && validAssistSubtypes.Contains(subtype))
            {
                AddAssist(request);
            }
        }
    }

    protected override void HandleAllianceEvent(AllianceEventArgs args)
    {
        if (ClosesOn(args.EventType))
        {
            return;
        }

        switch (args.EventType)
        {
            case AllianceEventType.MemberKicked or AllianceEventType.HelpResponseReceived:
                UpdateAllRows();
                break;
            // Just the row with the removed number is cleared; a number without a row here is
            // ignored.
            case AllianceEventType.HelpRemove when args is AllianceNumberEventArgs removed && RowOf(removed.number) is { } row:
                row.StartClearComponent();
                break;
        }
    }
}
