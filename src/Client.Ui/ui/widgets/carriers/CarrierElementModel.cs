/*
 * Presents a carrier to list elements by reading its values through on each access, so a changed
 * level or rank shows at the next read. Only the list state is held here.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Presentation.Battles;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>A list element's model of one of the player's carriers.</summary>
public sealed class CarrierElementModel(Carrier carrier, CarrierListElementState state = CarrierListElementState.Selectable) : ICarrierElementModel
{
    private CarrierListElementState state = state;

    public event Action? StateChanged;

    public Carrier carrier { get; } = carrier ?? throw new ArgumentNullException(nameof(carrier));

    public long Id => carrier.Id;

    public string? Subtype => carrier.Subtype;

    public int Level => carrier.Level;

    public int Rank => carrier.Rank;

    public int MaxRank => carrier.GetMaxRank();

    public string MinigameRole => CarrierBattleUtils.GetCarrierMinigameRole(carrier);

    public CarrierListElementState State => state;

    /// <summary>
    /// The new state is stored before the event is raised, so handlers read it; setting an equal
    /// value raises the event too.
    /// </summary>
    public void SetState(CarrierListElementState value)
    {
        state = value;
        StateChanged?.Invoke();
    }
}
