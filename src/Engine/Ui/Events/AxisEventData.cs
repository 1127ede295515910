using System.Numerics;

namespace Zorvikar.Engine.Ui.Events;

/// <summary>A navigation move: the direction and the axis values that gave it.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    public Vector2 MoveVector { get; set; }

    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
