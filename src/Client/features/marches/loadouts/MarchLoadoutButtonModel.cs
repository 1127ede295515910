using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Widgets.Progress;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One slot of the march formations: its number on the button once a formation is saved there.</summary>
public sealed class MarchLoadoutButtonModel(int index) : ILoadoutButtonModel
{
    public bool IsLocked => MarchLoadoutUtils.IsLocked(index);

    public bool IsLoadoutInUse => MarchLoadoutUtils.IsLoadoutInUse(index);

    public int Index => index;

    public Loadout? Loadout => MarchLoadoutUtils.GetLoadout(index);

    public string? GetButtonLabel() =>
        IsLoadoutInUse && Loadout != null ? (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
}
