using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Loadouts;

/// <summary>Saves the rally's carriers as the player's rally set; in use while a usable set is saved.</summary>
public sealed class SaveRallyCarrierLoadoutButton : Component
{
    public Button? button;

    public bool isInUse { get; private set; }

    public RallyLoadout? loadout { get; private set; }

    public void Init()
    {
        isInUse = RallyLoadouts.FindUsable(out RallyLoadout? saved) != null;
        loadout = saved;
    }

    public bool InUse() => isInUse;
}
