using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// Tells listeners when the layout system lays its node out. The names are crossed, as scroll views rely on:
/// the horizontal pass raises <see cref="layoutChangeVertical"/> and the vertical pass <see cref="layoutChangeHorizontal"/>.
/// </summary>
public class LayoutChangeEventComponent : Component, ILayoutController
{
    public event Action? layoutChangeVertical;

    public event Action? layoutChangeHorizontal;

    public void SetLayoutHorizontal() => layoutChangeVertical?.Invoke();

    public void SetLayoutVertical() => layoutChangeHorizontal?.Invoke();
}
