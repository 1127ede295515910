using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Marches;

/// <summary>The march set-up's parts that the create-rally page hosts: its carrier area and its march time and power rows.</summary>
public interface IRallyMarchParts
{
    /// <summary>A new carrier area under <paramref name="parent"/>, empty until it is given the rally's staging march.</summary>
    IRallyCarrierArea MakeCarrierArea(SceneObject parent);

    /// <summary>A new row under <paramref name="parent"/> for the march's time to its target.</summary>
    IMarchFigureRow MakeTimeRow(SceneObject parent);

    /// <summary>A new row under <paramref name="parent"/> for the march's power.</summary>
    IMarchFigureRow MakePowerRow(SceneObject parent);
}
