namespace Zorvikar.Engine.Ui.Layout;

/// <summary>A component that sets rect transforms during the layout passes; called parents first.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
