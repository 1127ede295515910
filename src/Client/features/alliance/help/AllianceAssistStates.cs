/*
 * Backs the tabs of the alliance help window with one state apiece over a shared base. The panel
 * calls Init with two flags before it makes a state current; the base stores them and passes them
 * to the page in SetUpPage. The derived states supply the page blueprint and the header, so a
 * change to how flags reach the pages belongs in the base.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>A tab of the help window: each entry builds its page afresh with the window's flags; leaving drops it.</summary>
public abstract class AllianceAssistState : RebuiltPageState<AllianceAssistPage>
{
    public bool showAssists { get; private set; }

    public bool showItems { get; private set; }

    /// <summary>
    /// Stores the flags before handing over to the inherited Init, so a page set up from then on
    /// reads the new values and not those of an earlier visit.
    /// </summary>
    public void Init(IPanelContext? panelContext, bool showAssists, bool showItems)
    {
        this.showAssists = showAssists;
        this.showItems = showItems;
        Init(panelContext);
    }

    protected override void SetUpPage(AllianceAssistPage made) => made.Init(context, showAssists, showItems);
}

/// <summary>The other members' requests.</summary>
public sealed class AllianceAssistAlliesState : AllianceAssistState
{
    public const string AllianceAssistHeader = "alliance_members_assist_header";
    public const string AllianceDonateItemsHeader = "alliance_members_items_assist_header";

    /// <summary>
    /// Null while there is no page, or when the page is of another type, so callers must check it.
    /// </summary>
    public AllianceAssistAlliesPanel? allianceAssistAlliesPanelInstance => PageInstance as AllianceAssistAlliesPanel;

    protected override Blueprint<AllianceAssistPage> PageBlueprint => AllianceAssistAlliesPanel.Blueprint;

    /// <summary>
    /// The header follows showAssists alone: with both flags true it is the help header, and with
    /// showAssists false it is the item header, whatever showItems says.
    /// </summary>
    protected override (string? Key, string Fallback) Header =>
        showAssists ? (AllianceAssistHeader, "Help Alliance Members") : (AllianceDonateItemsHeader, "Donate Items");
}

/// <summary>The player's own requests.</summary>
public sealed class AllianceMyAssistsState : AllianceAssistState
{
    public const string AssistRequestsHeader = "alliance_my_assist_requests_header";
    public const string ItemRequestsHeader = "alliance_my_item_assist_requests_header";

    public AllianceMyAssistsPanel? allianceMyAssistsPanelInstance => PageInstance as AllianceMyAssistsPanel;

    protected override Blueprint<AllianceAssistPage> PageBlueprint => AllianceMyAssistsPanel.Blueprint;

    protected override (string? Key, string Fallback) Header =>
        showAssists ? (AssistRequestsHeader, "My Help Requests") : (ItemRequestsHeader, "My Item Requests");
}
