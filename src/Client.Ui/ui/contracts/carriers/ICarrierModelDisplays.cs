using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Carriers;

/// <summary>The carriers' model display, as the other features put one on a holder of a stage of theirs.</summary>
public interface ICarrierModelDisplays
{
    /// <summary>A display of a carrier's model on <paramref name="holder"/>, showing nothing until it is given a carrier.</summary>
    ICarrierModelDisplay Add(SceneObject holder);
}
