/*
 * Turns alliance events into toasts about help given and received. OnAllianceEvent, attached in
 * Start, sorts the events by type: help sent to one request is named through GetSubject, and
 * responses go on to OnHelpReceived, which separates item requests from the rest. HasText guards
 * these toasts, so a key without a language entry shows nothing instead of an empty toast.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Shop;

// The toasts of alliance help: what the player gave and what reached the player's own requests.
public partial class ToastEventListener
{
    public const string upgradingSubject = "timer_action_upgrading";
    private const string ItemRequest = "item";
    /// <summary>
    /// Request subtypes that share the one upgrading text as their subject; none of them is named
    /// individually.
    /// </summary>
    private static readonly string[] TimerRequests = ["structure", "research", "production_queue"];

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        switch (args)
        {
            case AllianceNumberEventArgs { EventType: AllianceEventType.HelpAll } all when HasText(allianceHelpSentPlural):
                Toast(allianceHelpSentPlural, all.number);
                break;
            case AllianceSingleHelpRequestEventArgs single when HasText(allianceHelpSentSingle):
                // A request of any other kind has nothing to name, so it shows no toast.
                if (GetSubject(single.Request) is { } subject)
                {
                    Toast(allianceHelpSentSingle, subject);
                }

                break;
            case AlliancePlayerHelpRequestEventArgs { EventType: AllianceEventType.HelpResponseReceived } received:
                OnHelpReceived(received);
                break;
        }
    }

    private static void OnHelpReceived(AlliancePlayerHelpRequestEventArgs args)
    {
        AllianceHelpRequest request = args.Request;
        // Responses to other players' requests stop here. The comparison is made only when there
        // is a current player.
        if (Player.GetCurrentPlayer() is { } player && request.Player != player.GetUniqueId())
        {
            return;
        }

        string helper = PlayerText.ForRichText(Player.GetDisplayName(args.playerName, args.playerUid));
        List<AllianceHelp> helpers = request.GetHelpers();
        if (string.Equals(request.GetDocumentSubtype(), ItemRequest, StringComparison.Ordinal))
        {
            // Without the giver among the helpers there is no quantity to name, so no toast.
            AllianceHelp? given = helpers.FindLast(help => help.Player == args.playerUid);
            // FindLast takes the entry nearest the end of the list: if the giver appears twice,
            // with quantities 2 and then 5, the toast names 5.
            if (given != null && HasText(allianceHelpItemReceived))
            {
                Toast(allianceHelpItemReceived, ItemName(request.GetTargetSubtype()), helper, given.Quantity, request.Limit);
            }

            // Item requests end here even when no toast was shown, so they never fall through to
            // the general text below.
            return;
        }

        if (HasText(allianceHelpReceived))
        {
            // Counts helpers against the limit: the third helper on a request with a limit of 10
            // gives 3 and 10.
            Toast(allianceHelpReceived, helper, helpers.Count, request.Limit);
        }
    }

    /// <summary>
    /// Returns null when there is nothing to name, which the caller takes as a reason to show no
    /// toast. The upgrading text falls back to its own key if the entry is missing.
    /// </summary>
    private static string? GetSubject(AllianceHelpRequest request)
    {
        string? subtype = request.GetDocumentSubtype();
        if (Array.IndexOf(TimerRequests, subtype) >= 0)
        {
            return LanguageContext.GetScriptLanguageEntry(upgradingSubject, upgradingSubject);
        }

        return string.Equals(subtype, ItemRequest, StringComparison.Ordinal) ? ItemName(request.GetTargetSubtype()) : null;
    }

    /// <summary>
    /// Checks HasMold before the lookup, so a subtype that is not a known item gives null, as does
    /// a missing mold manager.
    /// </summary>
    private static string? ItemName(string? itemSubtype) =>
        MoldManager.Get() is { } molds && molds.HasMold<ItemMold>(itemSubtype) ? ServerText(molds.GetMold<ItemMold>(itemSubtype)?.GetName()) : null;

    private static bool HasText(string key) => LanguageContext.HasScriptLanguageEntry(key);
}
