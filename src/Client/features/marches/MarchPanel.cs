using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The march window's content: one page per family of intents, the origin page among them. The window is pooled,
/// so every opening empties the page stack and sets the chosen page up for the new staging march.
/// </summary>
public sealed partial class MarchPanel : ZorvikMultiStateContentPanel
{
    public const string UnhandledIntentError = "Unhandled intent: ";

    private static readonly ContextLocal<MarchPanel?> instance = new();

    public MarchSetOriginState? originState;
    public MarchGatherState? gatherState;
    public MarchContestState? contestState;
    public MarchSecureState? secureState;
    public MarchScoutState? scoutState;
    public MarchDestroyState? destroyState;
    public MarchBuildState? buildState;
    public MarchTradeState? tradeState;
    public MarchTransferState? transferState;
    public MarchReinforceState? reinforceState;
    public MarchHuntState? huntState;
    public MarchDestroyNpcState? destroyNpcState;
    public MarchRallyState? rallyState;
    public MarchCollectState? collectState;

    private MarchQueuePreset currentPreset = MarchQueuePreset.Undefined;

    /// <summary>The live panel; none before the first march window was made.</summary>
    public static MarchPanel? Instance => instance.Value is { IsDestroyed: false } panel ? panel : null;

    /// <summary>The staging march of the last set-up, which the first page is built for again once the window's loads are done.</summary>
    public StagingMarch? SetUpMarch { get; private set; }

    public MarchQueuePreset GetCurrentPreset() => currentPreset;

    public void SetCurrentPreset(MarchQueuePreset preset) => currentPreset = preset;

    public MarchPanelState? GetMarchPanelState() => CurrentState as MarchPanelState;

    /// <summary>The page of an intent; none, with an error, for an intent no page sets up.</summary>
    public MarchPanelState? GetPanelState(MarchIntent marchIntent)
    {
        MarchPanelState? page = marchIntent switch
        {
            MarchIntent.AttackScout => scoutState,
            MarchIntent.AttackMarch or MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture
                or MarchIntent.AttackTerritoryNode => destroyState,
            MarchIntent.AttackNpc or MarchIntent.AttackNpcCapturable => destroyNpcState,
            MarchIntent.Assist or MarchIntent.Reinforce => reinforceState,
            MarchIntent.Delivery => tradeState,
            MarchIntent.Gather => gatherState,
            MarchIntent.Contest => contestState,
            MarchIntent.Transfer => transferState,
            MarchIntent.Build => buildState,
            MarchIntent.Secure => secureState,
            MarchIntent.JoinRally or MarchIntent.Rally => rallyState,
            MarchIntent.Hunt => huntState,
            MarchIntent.Collect => collectState,
            _ => null,
        };
        if (page == null)
        {
            LogUtils.LogError(UnhandledIntentError + marchIntent);
        }

        return page;
    }

    internal void RememberSetUp(StagingMarch stagingMarch) => SetUpMarch = stagingMarch;

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();
        currentPreset = MarchQueuePreset.Undefined;
    }

    // The window switches its content off while it loads, which takes the pages off: the first page is built
    // again for the march being set up, now that the destination and the page's loads are in.
    public override void OnPanelContentLoaded()
    {
        if (CurrentState == null && SetUpMarch != null && window != null)
        {
            MarchUIUtils.SetupMarchPanelInternal(window, SetUpMarch);
        }

        base.OnPanelContentLoaded();
    }

    // The window is made inactive and the panel wakes only when first shown; the factory hands it its window at once.
    public override void SetWindow(Zorvikar.Client.Ui.Framework.Window? newWindow)
    {
        base.SetWindow(newWindow);
        instance.Value = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }

        base.OnDestroy();
    }

    protected override void PopulateStates(List<PanelState> pageList)
    {
        PanelState?[] pages =
            [originState, gatherState, scoutState, destroyState, buildState, tradeState, transferState, reinforceState, huntState, destroyNpcState, rallyState, contestState, secureState, collectState];
        foreach (PanelState? page in pages)
        {
            if (page != null)
            {
                pageList.Add(page);
            }
        }
    }

    protected override PanelState? GetInitialState() => originState;
}
