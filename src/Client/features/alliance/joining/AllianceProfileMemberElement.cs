/*
 * Fills one row of the profile's member table from the row's Member. OnInit writes the formatted
 * texts, while GetCellData gives the plain values behind them by column index. Both use the same
 * three cell constants, which also index CellWidths.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>A member of another alliance's profile as a row: rank, name and power.</summary>
public sealed class AllianceProfileMemberElement : AllianceMemberElement
{
    /// <summary>
    /// These indices must match the order of CellWidths and of the column titles in
    /// AllianceProfileMembersPanel, or values appear under the wrong heading.
    /// </summary>
    public const int RankCell = 0;
    public const int NameCell = 1;
    public const int PowerCell = 2;

    public static readonly float[] CellWidths = [260f, 520f, 260f];

    public static readonly Blueprint<AllianceProfileMemberElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Profile Member",
        root => MemberRows.MemberRow<AllianceProfileMemberElement>(root, CellWidths));

    /// <summary>
    /// The cells are read-only, so a write is refused with false.
    /// </summary>
    public override bool SetCellData(int index, object? value) => false;

    /// <summary>
    /// Returns the rank, name and number themselves, not the shortened display text; an unknown
    /// index gives null.
    /// </summary>
    public override object? GetCellData(int index) => index switch
    {
        RankCell => GetAllianceRank(),
        NameCell => GetName(),
        PowerCell => GetPower(),
        _ => null,
    };

    public AllianceRank? GetAllianceRank() => Member?.AllianceRank;

    public string? GetName() => Member?.GetDisplayName();

    /// <summary>
    /// A row without a member has power 0, not an error.
    /// </summary>
    public long GetPower() => Member is { } member ? PowerOf(member) : 0;

    protected override void OnInit()
    {
        SetCellText(RankCell, SimpleAllianceMemberElement.RankText(GetAllianceRank()));
        SetCellText(NameCell, GetName());
        SetCellText(PowerCell, FormatUtils.LargeValueFormat(GetPower()));
    }
}
