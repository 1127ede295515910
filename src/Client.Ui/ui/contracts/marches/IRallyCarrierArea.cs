using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Marches;

/// <summary>
/// The create-rally page's carrier area: the slots that lead the rally, the pick list they open and the model stage,
/// kept in step with the rally's staging march.
/// </summary>
public interface IRallyCarrierArea
{
    SceneObject SceneObject { get; }

    /// <summary>Raised once the player has picked, marked or taken off a slot's carrier.</summary>
    event Action? CarriersChanged;

    /// <summary>The slots filled from <paramref name="march"/> and drawn.</summary>
    void Init(IPanelContext? context, StagingMarch march);

    /// <summary>The slots filled again from the staging march and drawn, after its carriers were set from outside.</summary>
    void Refill();
}
