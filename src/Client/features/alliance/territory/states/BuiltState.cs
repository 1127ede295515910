using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory.Season;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

/// <summary>
/// The headquarters stands: its level and health, and in the right column the season's information, opened again
/// for each change of the season's state. An upgrade, a reinforcement or a member leaving refreshes what it changes;
/// the headquarters healing once a minute, or taking damage, writes the header's health again.
/// </summary>
public sealed partial class BuiltState : TerritoryState
{
    private PlayerEvents? subscribedEvents;

    public TerritorySeasonInfoPanel? territorySeasonInfoPanel { get; private set; }

    /// <summary>The headquarters has a new level: the header, the headquarters panels and an open HQ tab show it.</summary>
    public void OnHQUpgraded()
    {
        if (SceneObject.IsDestroyed || ContentsPanel is not { } contents)
        {
            return;
        }

        SetBuiltHeader(contents);
        RefreshHQPanel();
        if (territorySeasonInfoPanel is { SelectedTab: TerritorySeasonInfoPanel.HQTab } info)
        {
            info.SetShown(context, alliance);
            info.InitHQState();
        }

        RefreshRightButtonPanel();
    }

    protected override void UpdateUI()
    {
        CleanupUI();
        if (EnsureContentsPanel() is not { } contents)
        {
            return;
        }

        Subscribe();
        SetBuiltHeader(contents);
        PlaceHQPanels(contents);
        contents.hq3DPanel?.Init(context);
        territorySeasonInfoPanel = Place(TerritorySeasonInfoPanel.Blueprint, contents.rightContentTransform);
        TerritoryActiveState state = TerritorySeasonText.GetState(alliance);
        UpdateRightColumn(contents, state);
        prevState = state;
    }

    protected override void CleanupUI()
    {
        Unsubscribe();
        CleanupHQPanels();
        territorySeasonInfoPanel = Drop(territorySeasonInfoPanel);
    }

    protected override void OnTick(TerritoryActiveResult result, TerritoryActiveState state, TerritoryActiveState previous)
    {
        if (ContentsPanel is not { } contents)
        {
            return;
        }

        contents.seasonPanel?.UpdateStatus(result, state, previous);
        if (state != previous)
        {
            UpdateRightColumn(contents, state);
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void UpdateRightColumn(AllianceTerritoryContentsPanel contents, TerritoryActiveState state)
    {
        InitSeasonHeader(contents);
        OpenTerritoryTab(territorySeasonInfoPanel, context, alliance, state);
        PlaceRightButtonPanel(contents);
    }

    private void Subscribe()
    {
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
            events.TerritoryNodeEvent += OnTerritoryNodeEvent;
        });
    }

    private void Unsubscribe()
    {
        if (subscribedEvents is { } events)
        {
            events.AllianceEvent -= OnAllianceEvent;
            events.TerritoryNodeEvent -= OnTerritoryNodeEvent;
        }

        subscribedEvents = null;
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (!SceneObject.IsDestroyed && args.EventType is AllianceEventType.MemberLeave or AllianceEventType.Kicked)
        {
            RefreshHQPanel();
        }
    }

    private void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        switch (args.EventType)
        {
            case TerritoryNodeEventType.NodeUpgraded:
                OnHQUpgraded();
                break;
            case TerritoryNodeEventType.NodeReinforced:
            case TerritoryNodeEventType.NodeUnitsRecalled:
                RefreshHQPanel();
                break;
            case TerritoryNodeEventType.NodeHealed or TerritoryNodeEventType.NodeDamaged when hqNode != null && ReferenceEquals(args.Node, hqNode) && ContentsPanel is { } contents:
                SetBuiltHeader(contents);
                break;
        }
    }

    // The built headquarters panel and the left buttons, placed in the left column by the headquarters family.
    partial void PlaceHQPanels(AllianceTerritoryContentsPanel contents);

    // The right button panel, placed (or filled again) under the season information for each season state; its
    // Upgraded event is to call OnHQUpgraded.
    partial void PlaceRightButtonPanel(AllianceTerritoryContentsPanel contents);

    // The built headquarters panel fills again (its garrison count changed).
    partial void RefreshHQPanel();

    // The right button panel fills again for the new level.
    partial void RefreshRightButtonPanel();

    partial void CleanupHQPanels();
}
