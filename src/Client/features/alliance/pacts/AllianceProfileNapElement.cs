/*
 * Shows one pact partner in the profile's table and supplies the values that the table sorts by.
 * Init writes the name from the pact at once, writes placeholder counts, then requests the
 * partner; OnPartnerFound stores the record and rewrites the counts. The getters read the stored
 * partner, so cell text and sort values come from the same source. AllianceProfilePactComparator
 * calls those getters, and the row serves as its own entry data.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>
/// A pact partner of another alliance as a table row: its name as the pact keeps it, then its members and power once
/// the partner has been fetched (0 of the stat's maximum, and 0, until then or when it cannot be).
/// </summary>
public sealed class AllianceProfileNapElement : GUITableEntry, IGUITableEntryData
{
    public const int NameCell = 0;
    public const int MembersCell = 1;
    public const int PowerCell = 2;

    /// <summary>
    /// Widths by cell index, so the order must match NameCell, MembersCell and PowerCell. The
    /// array's length also sets the cell count and how many comparers the panel registers.
    /// </summary>
    public static readonly float[] CellWidths = [480f, 260f, 260f];

    public const float EmblemSize = 56f;

    public static readonly Blueprint<AllianceProfileNapElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Profile Pact", root =>
    {
        RectTransform rect = MemberRows.Row(root, out Image background);
        AllianceProfileNapElement row = root.AddComponent<AllianceProfileNapElement>();
        row.backgrounds = [background];
        RectTransform emblem = UiObjects.Create("Emblem", rect);
        LayoutElement emblemSize = emblem.SceneObject.AddComponent<LayoutElement>();
        emblemSize.MinWidth = emblemSize.PreferredWidth = emblemSize.MinHeight = emblemSize.PreferredHeight = EmblemSize;
        row.emblemElement = AllianceEmblemElement.Create(EmblemSize).Instantiate(emblem.SceneObject);
        row.emblemElement.SceneObject.SetActive(true);
        // The emblem shares the name column, so the name cell gives up the emblem's width and 8
        // more: 480 - 56 - 8 = 416. The other cells keep their full 260.
        row.textElements = [.. CellWidths.Select((width, i) => MemberRows.Cell(rect, "Cell " + i, i == NameCell ? width - EmblemSize - 8f : width))];
        return row;
    });

    public AllianceEmblemElement? emblemElement { get; set; }

    public Image?[] backgrounds { get; set; } = [];

    public NapAlliance? napAlliance { get; private set; }

    /// <summary>The partner once fetched; none before, or when it could not be.</summary>
    public AllianceRecord? alliance { get; private set; }

    /// <summary>Whether the row was last tinted light.</summary>
    public bool? shadedLight { get; private set; }

    int IGUITableEntryData.CellCount => CellWidths.Length;

    public void Init(IPanelContext? panelContext, NapAlliance pact)
    {
        SetContext(panelContext);
        napAlliance = pact;
        // Dropped before the counts are written, so a row given another pact does not show the
        // previous partner's numbers.
        alliance = null;
        emblemElement?.Init(panelContext, pact.Icon);
        SetCellText(NameCell, PlayerText.ForRichText(pact.Name));
        // Written before the request, so that an answer arriving at once is not overwritten by the
        // placeholders.
        WriteCounts();
        AllianceUtils.RequestAlliance(pact.Alliance, (Action?)null, OnPartnerFound);
    }

    public void SetColor(bool light)
    {
        shadedLight = light;
        PactRows.Shade(backgrounds, light);
    }

    public string? GetAllianceName() => napAlliance?.Name;

    public int GetMemberCount() => alliance?.NetworkMemberCount ?? 0;

    /// <summary>
    /// Uses the partner's own limit once it is known and the general stat before that; if the stat
    /// cannot be found either, the cell reads "0/0".
    /// </summary>
    public int GetMaxMemberCount() => alliance is { } partner ? AllianceUtils.GetMaxMembers(partner) : MaxMembersStat();

    public long GetPower() => alliance?.NetworkPower ?? 0;

    public object? GetCellData(int index) => index switch
    {
        NameCell => GetAllianceName(),
        MembersCell => GetMemberCount(),
        PowerCell => GetPower(),
        _ => null,
    };

    /// <summary>
    /// The cells are read-only through this interface: the value is ignored and false is returned.
    /// </summary>
    public bool SetCellData(int index, object? value) => false;

    private static int MaxMembersStat() =>
        Zorvikar.Client.Data.Documents.MoldManager.Get()?.GetMold<Zorvikar.Client.Data.Documents.Stats.StatMold>("stat", AllianceUtils.MaxMembersStat) is { } stat
            ? (int)stat.value
            : 0;

    private void OnPartnerFound(AllianceRecord partner)
    {
        // A late answer is dropped when the row is gone or has since been given another pact. With
        // no pact the left side is null, which differs from any id, so that answer is dropped too.
        if (IsDestroyed || napAlliance?.Alliance != partner.GetUniqueId())
        {
            return;
        }

        alliance = partner;
        WriteCounts();
    }

    private void WriteCounts()
    {
        SetCellText(MembersCell, GetMemberCount() + "/" + GetMaxMemberCount());
        SetCellText(PowerCell, FormatUtils.LargeValueFormat(GetPower()));
    }
}
