using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Marches;

/// <summary>One figure of a march in its row: a caption and the value.</summary>
public interface IMarchFigureRow
{
    SceneObject SceneObject { get; }

    void Show(IPanelContext? context, string header, string value);
}
