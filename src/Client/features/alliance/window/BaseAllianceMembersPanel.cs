using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// The base of every member table: it fetches the alliance and its members through the window's details component
/// and lists them grouped by rank, strongest first within a rank; the table's sorting re-shades the rows.
/// Derived pages choose the row and the comparers.
/// </summary>
public abstract class BaseAllianceMembersPanel : ZorvikContentSubComponent
{
    public const string DetailedHeader = "alliance_members_window_header_detailed";
    public const string SimpleHeader = "alliance_members_window_header_simple";

    private AllianceContainer? awaitedContainer;

    public GUITable? guiTable { get; set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; private set; }

    /// <summary>The rows shown, in the order they were made.</summary>
    public List<AllianceMemberElement> scrollElements { get; } = [];

    public long allianceUid { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    public void Init(AllianceDetailsRequestComponent? details, long uid)
    {
        detailsRequestComponent = details;
        allianceUid = uid;
        if (SceneObject.ActiveInHierarchy && Enabled)
        {
            RequestAllianceUpdate();
        }
    }

    /// <summary>Asks for the details component's alliance; the list is filled once it is there.</summary>
    public void RequestAllianceUpdate()
    {
        if (detailsRequestComponent == null)
        {
            return;
        }

        AllianceUtils.RequestAlliance(detailsRequestComponent.AllianceUid, (Action?)null, OnHasAlliance);
    }

    public void OnHasAlliance(AllianceRecord found)
    {
        if (IsDestroyed)
        {
            return;
        }

        alliance = found;
        PopulatePanel(found);
        PopulateHeader(found);
    }

    /// <summary>The cached member list at once; otherwise every list the alliance's container announces from now on.</summary>
    public void PopulatePanel(AllianceRecord shown)
    {
        AllianceUtils.RequestAllianceMembers(shown.GetUniqueId(), container =>
        {
            StopAwaitingMembers();
            awaitedContainer = container;
            container.MembersRetrieved += OnMembersRetrieved;
        }, PopulateMembers);
    }

    /// <summary>The window's header: the member count over the limit, or the plain header without an alliance.</summary>
    public virtual void PopulateHeader(AllianceRecord? shown)
    {
        if ((context?.RootPanel as ZorvikContentPanel)?.GetWindow() is not { } window)
        {
            return;
        }

        string text = shown == null
            ? LanguageContext.GetScriptText(SimpleHeader, "Members")!
            : StringUtils.SafeFormat(LanguageContext.GetScriptText(DetailedHeader, "Members ({0}/{1})"),
                shown.NetworkMemberCount.ToString(CultureInfo.CurrentCulture), AllianceUtils.GetMaxMembers(shown).ToString(CultureInfo.CurrentCulture));
        window.SetHeaderText(text, false);
    }

    public void SetHeader() => PopulateHeader(alliance);

    /// <summary>Rebuilds the rows: higher rank first, within a rank higher power first, shaded dark then light.</summary>
    public void PopulateMembers(List<Player>? members)
    {
        ClearAllianceList();
        if (members == null || guiTable?.contentTransform is not { } content)
        {
            return;
        }

        members.Sort(CompareRankThenPower);
        for (int i = 0; i < members.Count; i++)
        {
            AllianceMemberElement row = CreateElement(content, members[i]);
            row.SetEntryData(row);
            guiTable.AddEntry(row);
            scrollElements.Add(row);
            row.SetBackgroundShade(i % 2 == 1);
        }

        if (alliance != null)
        {
            PopulateHeader(alliance);
        }
    }

    /// <summary>Destroys the rows and forgets the table's entries.</summary>
    public void ClearAllianceList()
    {
        foreach (AllianceMemberElement row in scrollElements)
        {
            row.SceneObject.SetActive(false);
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        scrollElements.Clear();
        guiTable?.ClearEntries();
    }

    /// <summary>Takes the row of a kicked member out of the list and the table.</summary>
    public void KickPlayer(long targetPlayerUid)
    {
        if (FindAllianceMemberElement(targetPlayerUid) is not { } row)
        {
            return;
        }

        scrollElements.Remove(row);
        guiTable?.entries?.Remove(row);
        row.SceneObject.SetActive(false);
        EngineUtils.SafeDestroy(row.SceneObject);
        OnTableSorted();
    }

    public AllianceMemberElement? FindAllianceMemberElement(long playerUid) => scrollElements.Find(row => row.IsPlayer(playerUid));

    /// <summary>
    /// Opens what a click on a row opens: the own profile on its last page for the player's own row, else the
    /// member's options as they are offered from this table.
    /// </summary>
    public void OpenMemberRow(AllianceMemberElement row, AllianceMemberOptionsPanel.DisplayState state)
    {
        if (row.Member is not { } member || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        if (row.IsPlayer(Player.GetCurrentPlayer()?.GetUniqueId() ?? 0))
        {
            if (windows.GetOwnPlayerProfilePanel() is { } own)
            {
                (own.GetContentPanel() as IOwnProfileContent)?.OpenLastState();
                ActivityManager.Show(own, PanelType.Window, true);
            }
        }
        else if (windows.GetMemberOptionsPanel() is { } options)
        {
            (options.contentPanel as AllianceMemberOptionsPanel)?.Init(member, state);
            ActivityManager.Show(options.window, PanelType.Popup, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    protected abstract void SetupTableSorting();

    /// <summary>A row of the blueprint under the parent, showing the member, whose click opens it as <see cref="OpenMemberRow"/> does.</summary>
    protected T CreateRow<T>(Blueprint<T> blueprint, RectTransform parentTransform, Player member, AllianceMemberOptionsPanel.DisplayState state)
        where T : AllianceMemberElement
    {
        T row = blueprint.Instantiate(parentTransform.SceneObject);
        row.Init(context, member);
        row.openMenuButton?.OnClick.AddListener(() => OpenMemberRow(row, state));
        row.SceneObject.SetActive(true);
        return row;
    }

    protected abstract AllianceMemberElement CreateElement(RectTransform parentTransform, Player member);

    protected virtual void OnActivated()
    {
    }

    protected virtual void OnDeactivated()
    {
    }

    protected override void Awake()
    {
        SetupTableSorting();
        if (guiTable != null)
        {
            guiTable.TableSorted += OnTableSorted;
        }
    }

    protected override void OnEnable()
    {
        RequestAllianceUpdate();
        OnActivated();
    }

    // The container's event ends with the page: a later list must not fill a page that is gone.
    protected override void OnDisable()
    {
        ClearAllianceList();
        StopAwaitingMembers();
        OnDeactivated();
    }

    /// <summary>Shades the member rows in their order under the table, dark first.</summary>
    protected void OnTableSorted()
    {
        if (guiTable?.contentTransform is not { } content)
        {
            return;
        }

        int shown = 0;
        foreach (SceneObject child in content.SceneObject.Children)
        {
            if (child.GetComponent<AllianceMemberElement>() is { } row && scrollElements.Contains(row))
            {
                row.SetBackgroundShade(shown++ % 2 == 1);
            }
        }
    }

    private void OnMembersRetrieved(object? sender, RetrievedEventArgs<List<Player>> args)
    {
        if (!IsDestroyed)
        {
            PopulateMembers(args.Value);
        }
    }

    private void StopAwaitingMembers()
    {
        if (awaitedContainer != null)
        {
            awaitedContainer.MembersRetrieved -= OnMembersRetrieved;
            awaitedContainer = null;
        }
    }

    private static int CompareRankThenPower(Player a, Player b)
    {
        int byRank = (b.AllianceRank?.Position ?? -1).CompareTo(a.AllianceRank?.Position ?? -1);
        return byRank != 0 ? byRank : Power(b).CompareTo(Power(a));
    }

    private static long Power(Player member) =>
        Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == member.GetUniqueId() ? player.GetPower() : member.NetworkPower;
}
