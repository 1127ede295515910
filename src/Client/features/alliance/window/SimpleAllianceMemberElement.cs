/*
 * Turns one alliance member into a row of five cells. OnInit writes the formatted texts into the
 * cells, while GetCellData hands out the unformatted values behind the same columns. Both read the
 * inherited Member through the small getters, which fall back to null or 0 when there is none.
 * UpdateName rewrites only the name cell.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>A member of the player's alliance as a full-width row: rank, name, level, online state and power.</summary>
public sealed class SimpleAllianceMemberElement : AllianceMemberElement
{
    /// <summary>
    /// These indices follow the order of CellWidths and of the column kinds in
    /// SimpleAllianceMemberComparator, so moving a column means changing all three together.
    /// </summary>
    public const int RankCell = 0;
    public const int NameCell = 1;
    public const int LevelCell = 2;
    public const int OnlineCell = 3;
    public const int PowerCell = 4;
    public const string OnlineKey = "alliance_member_online";

    /// <summary>The width of each cell, in column order; the header row uses the same.</summary>
    public static readonly float[] CellWidths = [220f, 420f, 140f, 220f, 200f];

    public static readonly Blueprint<SimpleAllianceMemberElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Member",
        root => MemberRows.MemberRow<SimpleAllianceMemberElement>(root, CellWidths));

    /// <summary>
    /// Refuses every value: the texts come from Member, through OnInit and UpdateName.
    /// </summary>
    public override bool SetCellData(int index, object? value) => false;

    /// <summary>
    /// The online cell yields the last active time even where the row reads "Online", so its value
    /// is a number for every member. An index outside 0 to 4 gives null.
    /// </summary>
    public override object? GetCellData(int index) => Member is not { } member ? null : index switch
    {
        RankCell => member.AllianceRank,
        NameCell => member.GetDisplayName(),
        LevelCell => GetLevel(),
        OnlineCell => GetLastActive(),
        PowerCell => GetPower(),
        _ => null,
    };

    public AllianceRank? GetAllianceRank() => Member?.AllianceRank;

    public string? GetName() => Member?.GetDisplayName();

    /// <summary>The home level for the current player, the reported level for others.</summary>
    public long GetLevel() => Member is not { } member ? 0 : IsCurrentPlayer(member) ? Player.GetCurrentPlayer()!.GetHomeLevel() : member.CoreLevel;

    public long GetLastActive() => Member?.LastActiveTime ?? 0;

    public long GetPower() => Member is { } member ? PowerOf(member) : 0;

    /// <summary>Shows the new name of the member.</summary>
    public void UpdateName(string? playerName) => SetCellText(NameCell, Player.GetDisplayName(playerName, Member?.GetUniqueId() ?? 0));

    protected override void OnInit()
    {
        // Member must be set before this runs, since the next line reads it without a null check.
        Player member = Member!;
        SetCellText(RankCell, RankText(member.AllianceRank));
        SetCellText(NameCell, member.GetDisplayName());
        SetCellText(LevelCell, GetLevel().ToString(System.Globalization.CultureInfo.CurrentCulture));
        // The current player reads as online whatever the member's flag says. For others the
        // elapsed seconds stop at 0: last active 1005 at server time 1000 gives 0, not -5.
        SetCellText(OnlineCell, IsCurrentPlayer(member) || member.Online
            ? LanguageContext.GetScriptText(OnlineKey, "Online")
            : TimeUtils.GetTimeDurationText(Math.Max(0, TimerManager.GetServerTimeSeconds() - member.LastActiveTime)));
        SetCellText(PowerCell, FormatUtils.LargeValueFormat(GetPower()));
    }

    /// <summary>The rank's name as the server's language file has it.</summary>
    public static string RankText(AllianceRank? rank) => rank?.Name is { } key ? LanguageContext.GetServerLanguageEntry(key) ?? key : string.Empty;
}
