using System.Globalization;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One display model per carrier slot; the slot buttons and the model stage mirror it through its two events.</summary>
public sealed class CarrierDisplayContainerModel(int slotCount) : ICarrierDisplayContainerModel
{
    private readonly List<ICarrierDisplayModel> carriers = [];

    public int Count => carriers.Count;

    public int SlotCount { get; } = slotCount;

    public event Action<ICarrierDisplayModel, int>? CarrierAdded;

    public event Action<ICarrierDisplayModel, int>? CarrierSet;

    public void AddCarrier(Carrier? carrier)
    {
        var model = new CarrierDisplayModel(carrier);
        carriers.Add(model);
        CarrierAdded?.Invoke(model, carriers.Count - 1);
    }

    /// <summary>Replaces the model at the index; past the end, free models are appended up to it and the carrier's after them.</summary>
    public void SetCarrier(Carrier? carrier, int index)
    {
        if (index < 0)
        {
            LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "Tried to remove out of bounds carrier [index={0}, count={1}].", index, Count));
            return;
        }

        if (index >= Count)
        {
            while (Count < index)
            {
                AddCarrier(null);
            }

            AddCarrier(carrier);
            return;
        }

        var model = new CarrierDisplayModel(carrier);
        carriers[index] = model;
        CarrierSet?.Invoke(model, index);
    }

    public ICarrierDisplayModel? GetModel(int index)
    {
        if (index >= 0 && index < Count)
        {
            return carriers[index];
        }

        LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "Index out of bounds [index={0}, count={1}]", index, Count));
        return null;
    }

    public int GetOccupiedSlotCount() => carriers.Count(model => model.HasInstance);

    public void Clear() => carriers.Clear();
}
