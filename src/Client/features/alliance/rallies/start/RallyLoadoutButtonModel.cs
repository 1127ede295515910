using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Widgets.Progress;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>The one slot of the rally loadout strip: "1" while a rally loadout is saved, a free slot otherwise.</summary>
public sealed class RallyLoadoutButtonModel : ILoadoutButtonModel
{
    public const string UsedLabel = "1";

    public Loadout? Loadout => LoadoutManager.Instance.GetRallyLoadout(Player.GetCurrentPlayer());

    public bool IsLocked => false;

    public bool IsLoadoutInUse => Loadout != null;

    public int Index => 0;

    public string? GetButtonLabel() => IsLoadoutInUse ? UsedLabel : string.Empty;
}
