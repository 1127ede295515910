namespace Zorvikar.Engine.Ui.Layout;

/// <summary>A layout controller that drives its children; a dirty child makes the topmost group above it the rebuild root.</summary>
public interface ILayoutGroup : ILayoutController
{
}
