using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Territory.Season;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.States;

/// <summary>
/// A state of the territory window. Each entry rebuilds the state's panels in the two columns of the window's page,
/// and leaving drops them; while the state is shown it reads the realm's season every 500 ms.
/// </summary>
/// <remarks>
/// The headquarters panels of each state (build and action buttons, the built headquarters panel) belong to the
/// headquarters family, which places them through the state's partial methods <c>PlaceHQPanels</c> and
/// <c>CleanupHQPanels</c>; a state without them shows its columns without those panels.
/// </remarks>
public abstract partial class TerritoryState : PanelState, ITickable
{
    public const long TickFrequencyMS = 500;

    public AllianceTerritoryPanel? parentPanel { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>The headquarters; none in the first-build, disconnected and no-headquarters states.</summary>
    public TerritoryNode? hqNode { get; private set; }

    /// <summary>The season state seen at the last tick.</summary>
    public TerritoryActiveState prevState { get; protected set; }

    public AllianceTerritoryContentsPanel? ContentsPanel => parentPanel?.ContentsPanel;

    public void SetParent(AllianceTerritoryPanel parent)
    {
        parentPanel = parent;
        SetContentPanel(parent);
    }

    public void Init(IPanelContext? panelContext, AllianceRecord? shown, TerritoryNode? node)
    {
        Init(panelContext);
        alliance = shown;
        hqNode = node;
    }

    /// <summary>Moves the world map's camera over the headquarters and closes the windows; nothing without one.</summary>
    public void GoToAllianceNode()
    {
        if (AllianceHQUtils.GetHQNode(alliance) is not { } node || CoreWorldMapController.Instance is not { } worldMap)
        {
            return;
        }

        worldMap.ZoomToTile(node.X, node.Y, true);
        ActivityManager.Close(true);
    }

    public void Tick(int tickFrequencyMS)
    {
        if (alliance == null)
        {
            return;
        }

        TerritoryActiveResult result = TerritorySeasonText.GetResult(alliance);
        TerritoryActiveState state = TerritorySeasonText.GetState(result);
        OnTick(result, state, prevState);
        prevState = state;
    }

    protected override void SetHeader(bool animate) => zorvikWindow?.SetHeaderText(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.TerritoryWindow), false);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        CleanupUI();
        SceneObject.SetActive(false);
    }

    protected override void OnEnable() => Ticker.TryAdd(TickFrequencyMS, this, false);

    protected override void OnDisable() => Ticker.SafeRemove(TickFrequencyMS, this);

    /// <summary>Builds the state's panels afresh; the state's earlier panels go first.</summary>
    protected abstract void UpdateUI();

    /// <summary>Destroys the panels the state placed; the page, its header and its season header stay.</summary>
    protected abstract void CleanupUI();

    protected abstract void OnTick(TerritoryActiveResult result, TerritoryActiveState state, TerritoryActiveState previous);

    /// <summary>The window's page, made on the first entry of an opening.</summary>
    protected AllianceTerritoryContentsPanel? EnsureContentsPanel() => parentPanel?.TryEnsureContentsPanelInstance(AllianceTerritoryContentsPanel.Blueprint);

    /// <summary>A panel of the state placed at the end of a column, shown.</summary>
    protected static T? Place<T>(Blueprint<T> blueprint, RectTransform? column)
        where T : Component
    {
        if (column == null || column.SceneObject.IsDestroyed)
        {
            return null;
        }

        T made = blueprint.Instantiate(column.SceneObject);
        made.SceneObject.SetActive(true);
        return made;
    }

    /// <summary>Hides the panel at once (its destruction waits for the end of the frame) and forgets it.</summary>
    protected static T? Drop<T>(T? made)
        where T : Component
    {
        if (EngineObject.IsAlive(made))
        {
            made!.SceneObject.SetActive(false);
        }

        return EngineUtils.SafeDestroy(made);
    }

    /// <summary>The season header of the right column for the alliance's realm.</summary>
    protected void InitSeasonHeader(AllianceTerritoryContentsPanel contents) => contents.seasonPanel?.Init(context, alliance?.RealmUid ?? 0);

    /// <summary>The left column's header as a built headquarters shows it: its level of the highest, and its health.</summary>
    protected void SetBuiltHeader(AllianceTerritoryContentsPanel contents)
    {
        contents.hqHeader?.SetHeader(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.AllianceHQ));
        if (hqNode != null)
        {
            contents.hqHeader?.Init(RankAndMax(hqNode), hqNode);
        }
    }

    /// <summary>"Rank 3/5" for a node at level 3 of six level records.</summary>
    public static string RankAndMax(TerritoryNode node) =>
        Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.RankAndMaxFormat),
            Zorvikar.Client.Ui.Presentation.Text.TextUtils.ToString(node.Level), Zorvikar.Client.Ui.Presentation.Text.TextUtils.ToString(node.GetLevels().Count - 1));

    /// <summary>The right column's information panel, opened on its territory tab for the season state.</summary>
    protected static void OpenTerritoryTab(TerritorySeasonInfoPanel? info, IPanelContext? panelContext, AllianceRecord? shown, TerritoryActiveState state)
    {
        info?.SetShown(panelContext, shown);
        info?.InitTerritoryState(state);
    }

    /// <summary>
    /// The right column of every state but the first build and the built one: the season header, and the information
    /// panel opened on its territory tab for the season as it is now.
    /// </summary>
    protected TerritorySeasonInfoPanel? PlaceSeasonInformation(AllianceTerritoryContentsPanel contents)
    {
        InitSeasonHeader(contents);
        TerritorySeasonInfoPanel? info = Place(TerritorySeasonInfoPanel.Blueprint, contents.rightContentTransform);
        OpenTerritoryTab(info, context, alliance, TerritorySeasonText.GetState(alliance));
        return info;
    }

    /// <summary>A warning in the left column counting down to the end time (none for 0), whose info button explains it in a tooltip above the button.</summary>
    protected TerritoryHQWarning? PlaceWarning(AllianceTerritoryContentsPanel contents, long endTime, (string Key, string Fallback) header, (string Key, string Fallback) content)
    {
        TerritoryHQWarning? warning = Place(TerritoryHQWarning.Blueprint, contents.leftContentTransform);
        if (warning == null)
        {
            return null;
        }

        warning.Init(endTime);
        string title = AllianceTerritoryDefines.Text(header.Key, header.Fallback);
        warning.SetMessage(title);
        if (warning.infoButton is { } button)
        {
            button.OnClick.AddListener(() => TooltipPanel.ShowTooltip(context, AllianceTerritoryDefines.Text(content.Key, content.Fallback), title,
                button.Transform, TooltipOrientation.Top, false));
        }

        return warning;
    }
}
