/*
 * Lists the pact partners of the alliance named by allianceUid. Init stores the id and requests
 * the record if the panel is active; otherwise OnEnable does so later. OnAllianceReceived checks
 * the id, then PopulateNapTable creates the rows, which each fetch their own partner. Awake gives
 * the table one comparer per column and listens for sorts, after which OnTableSorted tints the
 * rows again. Rows live only while the panel is enabled: OnDisable clears them and OnEnable
 * requests the alliance again.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>Another alliance's pact partners as a sortable table with their members and power, tinted dark first after every sort.</summary>
public sealed class AllianceProfilePactsPanel : ZorvikContentSubComponent, IAllianceProfilePage
{
    /// <summary>
    /// In the order of the cell constants, since titles and CellWidths are handed to the table
    /// together.
    /// </summary>
    private static readonly (string Key, string Fallback)[] ColumnTitles =
    [
        ("alliance_column_name", "Alliance"), ("alliance_column_members", "Members"), ("alliance_column_power", "Power"),
    ];

    private readonly List<AllianceProfileNapElement> spawnedElements = [];

    public static readonly Blueprint<AllianceProfilePactsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Profile Pacts", root =>
    {
        RectTransform column = AlliancePages.Column(root, 0, 8, 8f);
        GUITable table = MemberRows.Table(root, column, ColumnTitles, AllianceProfileNapElement.CellWidths);
        AllianceProfilePactsPanel panel = root.AddComponent<AllianceProfilePactsPanel>();
        panel.guiTable = table;
        panel.napElementBlueprint = AllianceProfileNapElement.Blueprint;
        return panel;
    });

    public GUITable? guiTable { get; set; }

    public Blueprint<AllianceProfileNapElement>? napElementBlueprint { get; set; }

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; private set; }

    public long allianceUid { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>The rows made by the last fill.</summary>
    public IReadOnlyList<AllianceProfileNapElement> SpawnedElements => spawnedElements;

    public void Init(AllianceDetailsRequestComponent? details, long uid)
    {
        detailsRequestComponent = details;
        allianceUid = uid;
        // Forgets the previous alliance, so a fill before the new answer arrives clears the table
        // and adds nothing.
        alliance = null;
        // An inactive panel waits: OnEnable makes the request once it is shown, provided the id is
        // above 0.
        if (SceneObject.ActiveInHierarchy)
        {
            RequestAlliance();
        }
    }

    public void PopulateNapTable()
    {
        // Cleared before the checks, so old rows disappear even when there is nothing to show in
        // their place.
        ClearAllianceList();
        if (alliance is not { } shown || guiTable?.contentTransform is not { } content || napElementBlueprint == null)
        {
            return;
        }

        foreach (NapAlliance pact in shown.GetNapAlliances())
        {
            AllianceProfileNapElement row = napElementBlueprint.Instantiate(content.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(context, pact);
            // The row is its own entry data. The comparator looks for an AllianceProfileNapElement
            // there and would treat the row as missing without it.
            row.SetEntryData(row);
            guiTable.AddEntry(row);
            row.SetColor(spawnedElements.Count % 2 == 1);
            spawnedElements.Add(row);
        }
    }

    public void ClearAllianceList()
    {
        // Both lists are emptied together: spawnedElements tracks the rows for tinting, while the
        // table holds them as entries for sorting.
        PactRows.DestroyAll(spawnedElements);
        guiTable?.ClearEntries();
    }

    /// <summary>Tints the rows again in their new order, dark first, counting only the content's pact rows.</summary>
    public void OnTableSorted()
    {
        if (guiTable?.contentTransform is not { } content)
        {
            return;
        }

        int shade = 0;
        foreach (SceneObject child in content.SceneObject.Children)
        {
            // The shade advances only for rows of the current fill, so another child between two
            // rows does not break the alternation. The child order is used because spawnedElements
            // keeps the order of the fill, not of the sort.
            if (child.GetComponent<AllianceProfileNapElement>() is { } row && spawnedElements.Contains(row))
            {
                row.SetColor(shade++ % 2 == 1);
            }
        }
    }

    private void RequestAlliance()
    {
        // The details component is preferred; the direct request by id is used only without one,
        // and an id of 0 or less then requests nothing.
        if (detailsRequestComponent != null)
        {
            detailsRequestComponent.RequestAlliance(null, OnAllianceReceived);
        }
        else if (allianceUid > 0)
        {
            Zorvikar.Client.Ui.Presentation.Alliances.AllianceUtils.RequestAlliance(allianceUid, (Action?)null, OnAllianceReceived);
        }
    }

    private void OnAllianceReceived(AllianceRecord received)
    {
        // An answer for an alliance other than the one last given to Init is ignored, so a slow
        // reply cannot replace the newer page.
        if (IsDestroyed || received.GetUniqueId() != allianceUid)
        {
            return;
        }

        alliance = received;
        PopulateNapTable();
    }

    protected override void Awake()
    {
        base.Awake();
        for (int column = 0; column < AllianceProfileNapElement.CellWidths.Length; column++)
        {
            // Each comparer sorts by its own column first and falls back on the others for ties,
            // for example equal member counts are ordered by name.
            guiTable?.SetCellComparer(column, new AllianceProfilePactComparator(column));
        }

        if (guiTable != null)
        {
            guiTable.TableSorted += OnTableSorted;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (allianceUid > 0)
        {
            RequestAlliance();
        }
    }

    protected override void OnDisable()
    {
        ClearAllianceList();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (guiTable != null)
        {
            guiTable.TableSorted -= OnTableSorted;
        }

        base.OnDestroy();
    }
}
