using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The rows of the player's growth: levels of heroes, research, structures and VIP, and finished queues.</summary>
public abstract class ProgressNotificationRow<C, T> : BasicNotificationRow<C, T>
    where C : class, IPanelContext
    where T : BaseNotification
{
    /// <summary>The home city's first structure of the subtype's structure type; none without a home or for a subtype of no known type.</summary>
    public static Structure? GetStructure(string? structureSubtype) =>
        StructureTypeConverter.TryGet(structureSubtype, out StructureType type) ? Player.GetCurrentHome()?.GetStructureByBuildingType(type) : null;
}
