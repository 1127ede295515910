namespace Zorvikar.Engine.Ui.Layout;

/// <summary>A layout controller that drives its own rect; it runs before the node's other controllers.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
