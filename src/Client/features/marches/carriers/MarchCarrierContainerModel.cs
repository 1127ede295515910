using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Told of a pick in the carrier list: the carrier's model, the slot it is for and whether this was the confirming tap.</summary>
public delegate void CarrierModelSelection(ICarrierElementModel model, int targetSlotId, bool hasConfirmed);

/// <summary>What a carrier list offers and what a tap on one of its rows does.</summary>
public interface ICarrierContainerModel
{
    int TargetSlotId { get; }

    List<ICarrierElementModel> GetCarrierModels(CarrierMarchFilterType filterType, SortDirection sortDirection, CarrierSortType sortType);

    void OnCarrierClick(CarrierListInfoElement carrierComponent, List<ICarrierElementModel> models);
}

/// <summary>
/// The march pick list's carriers for one slot: the lead slot takes pellans only, the dead and city defenders are never
/// offered, carriers away or placed in a structure are shown but refused with a tooltip, and one already in another
/// slot is shown as assigned. A first tap selects, a second confirms.
/// </summary>
public sealed class MarchCarrierContainerModel(IPanelContext? context, int targetSlotId, List<CarrierSlot> carrierSlots, CarrierModelSelection? onCarrierSelection)
    : ICarrierContainerModel
{
    public const string RefusalHeader = "unable_to_select_carrier_header";
    public const string OnMarchText = "unable_to_select_carrier_is_on_march_text";
    public const string OnMissionText = "unable_to_select_carrier_is_on_mission_text";
    public const string DeadText = "unable_to_select_carrier_is_dead_text";
    public const string DefendingText = "unable_to_select_carrier_is_defending_text";
    public const string InStructureText = "unable_to_selected_carrier_assigned_to_rally_text";

    public int TargetSlotId => targetSlotId;

    public List<ICarrierElementModel> GetCarrierModels(CarrierMarchFilterType filterType, SortDirection sortDirection, CarrierSortType sortType)
    {
        Player? player = Player.GetCurrentPlayer();
        List<Carrier> carriers = player?.GetMarchCarriers() ?? [];
        CarrierMarchFilterType flags = targetSlotId == 0 ? filterType | CarrierMarchFilterType.Pellan : filterType;
        List<Carrier> offered = CarrierUtils.FilterCarriers(flags, carriers, CarrierUtils.MarchFilter, FilterCombineType.Union);
        if (ReferenceEquals(offered, carriers))
        {
            offered = [.. carriers];
        }

        offered.Sort((a, b) => CarrierUtils.SortCarriers(a, b, sortDirection, sortType));
        var models = new List<ICarrierElementModel>(offered.Count);
        foreach (Carrier carrier in offered)
        {
            models.Add(new CarrierElementModel(carrier, StateOf(player, carrier)));
        }

        return models;
    }

    public void OnCarrierClick(CarrierListInfoElement carrierComponent, List<ICarrierElementModel> models)
    {
        if (carrierComponent.Model is not CarrierElementModel model)
        {
            LogUtils.LogError("Carrier is missing");
            return;
        }

        Carrier carrier = model.carrier;
        if (RefusalOf(carrier, out string? text, out TooltipOrientation orientation))
        {
            if (text != null)
            {
                TooltipPanel.ShowTooltip(context, text, MarchParts.Text(RefusalHeader), carrierComponent.Transform, orientation, false);
            }

            return;
        }

        if (model.State != CarrierListElementState.Selectable)
        {
            onCarrierSelection?.Invoke(model, targetSlotId, true);
        }
        else
        {
            foreach (ICarrierElementModel other in models)
            {
                if (!ReferenceEquals(other, model) && other.State == CarrierListElementState.SelectConfirm && other is CarrierElementModel shown)
                {
                    shown.SetState(CarrierListElementState.Selectable);
                }
            }

            model.SetState(CarrierListElementState.SelectConfirm);
            onCarrierSelection?.Invoke(model, targetSlotId, false);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>Assigned elsewhere when another slot holds the same kind; refused when away, dead, defending or placed.</summary>
    private CarrierListElementState StateOf(Player? player, Carrier carrier)
    {
        if (SharedMarchUtils.GetMarchFromCarrier(carrier) != null || carrier.IsDead() || SharedCarrierUtils.IsDefender(carrier)
            || SharedCarrierUtils.IsCarrierInStructure(player, carrier))
        {
            return CarrierListElementState.Unselectable;
        }

        bool elsewhere = carrierSlots.Exists(slot => slot.id != targetSlotId && slot.Carrier?.Subtype == carrier.Subtype);
        return elsewhere ? CarrierListElementState.PreviouslySelected : CarrierListElementState.Selectable;
    }

    // Why a tap is refused, in the order a player reads it; a defender without a city is logged and shows nothing.
    private static bool RefusalOf(Carrier carrier, out string? text, out TooltipOrientation orientation)
    {
        orientation = TooltipOrientation.Top;
        text = null;
        if (SharedMarchUtils.GetMarchFromCarrier(carrier) != null)
        {
            text = MarchParts.Text(OnMarchText);
        }
        else if (SharedMarchUtils.GetMissionFromCarrier(carrier) != null)
        {
            text = MarchParts.Text(OnMissionText);
        }
        else if (carrier.IsDead())
        {
            text = MarchParts.Text(DeadText);
        }
        else if (SharedCarrierUtils.IsDefender(carrier))
        {
            if (SharedCarrierUtils.GetCarrierAssignedCity(carrier) is not { } city)
            {
                LogUtils.LogError("Unable to find defending city");
                return true;
            }

            text = StringUtils.SafeFormat(MarchParts.Text(DefendingText), city.GetDisplayName());
        }
        else if (SharedCarrierUtils.IsCarrierInStructure(Player.GetCurrentPlayer(), carrier))
        {
            text = MarchParts.Text(InStructureText);
            orientation = TooltipOrientation.Left;
        }

        return text != null;
    }
}
