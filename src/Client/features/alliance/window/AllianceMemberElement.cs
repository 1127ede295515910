using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// A member's row of a member table: its own typed cell values for the comparers, the avatar when the row has one,
/// and the button that opens what the table does with a member.
/// </summary>
public abstract class AllianceMemberElement : GUITableEntry, IGUITableEntryData
{
    public PlayerAvatarComponent? playerAvatar { get; set; }

    public Button? openMenuButton { get; set; }

    public Image?[] backgrounds { get; set; } = [];

    /// <summary>Whether the row was last shaded light; null before any shading.</summary>
    public bool? shadedLight { get; private set; }

    public Player? Member { get; private set; }

    int IGUITableEntryData.CellCount => CellCount();

    public void Init(IPanelContext? panelContext, Player member)
    {
        ArgumentNullException.ThrowIfNull(member);
        SetContext(panelContext);
        Member = member;
        playerAvatar?.Init(panelContext, new PlayerModel(member), AvatarDisplayType.TitleOnly);
        OnInit();
    }

    /// <summary>Whether the row shows the player of that uid.</summary>
    public bool IsPlayer(long playerUid) => Member?.GetUniqueId() == playerUid;

    public void SetBackgroundShade(bool light)
    {
        shadedLight = light;
        if (ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        foreach (Image? background in backgrounds)
        {
            if (background != null)
            {
                background.Color = light ? palette.cellBackgroundLightColour.color : palette.cellBackgroundDarkColour.color;
            }
        }
    }

    public abstract bool SetCellData(int index, object? value);

    public abstract object? GetCellData(int index);

    protected abstract void OnInit();

    /// <summary>The current player's own power, which the player object keeps live; another member's as the server reported it.</summary>
    protected static long PowerOf(Player member) =>
        Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == member.GetUniqueId() ? player.GetPower() : member.NetworkPower;

    protected static bool IsCurrentPlayer(Player member) => Player.GetCurrentPlayer()?.GetUniqueId() == member.GetUniqueId();
}
