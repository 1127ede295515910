using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How an arrow key steps the value of a widget that moves along one axis (a slider, a scrollbar).</summary>
internal static class AxisStep
{
    /// <summary>
    /// +1 or -1 for a move along <paramref name="axis"/> (0 horizontal, 1 vertical) that no selectable beyond the widget
    /// takes, flipped for a reversed direction; 0 for any other move, which the widget leaves to navigation.
    /// </summary>
    public static int Sign(Selectable widget, MoveDirection move, int axis, bool reverse) => move switch
    {
        MoveDirection.Left when axis == 0 && widget.FindSelectableOnLeft() is null => reverse ? 1 : -1,
        MoveDirection.Right when axis == 0 && widget.FindSelectableOnRight() is null => reverse ? -1 : 1,
        MoveDirection.Up when axis == 1 && widget.FindSelectableOnUp() is null => reverse ? -1 : 1,
        MoveDirection.Down when axis == 1 && widget.FindSelectableOnDown() is null => reverse ? 1 : -1,
        _ => 0,
    };
}
