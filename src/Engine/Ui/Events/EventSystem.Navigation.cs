/*
 * Turns held arrow keys into move events and the Submit button into a submit event, both for the
 * selected object. Process runs SendMove after the mouse has been handled, and SendSubmit only
 * when neither update-selected nor the move was used. The held direction, its next repeat time and
 * the move count last from frame to frame, which is what limits the rate of a held key.
 */
using System.Numerics;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Ui.Events;

public sealed partial class EventSystem
{
    private AxisEventData? axisEventData;
    private MoveDirection heldDirection = MoveDirection.None;
    private double nextMoveTime;
    private int consecutiveMoves;

    /// <summary>Seconds an arrow key is held before it starts repeating.</summary>
    public float RepeatDelay { get; set; } = 0.5f;

    /// <summary>Moves a second while an arrow key repeats.</summary>
    public float MovesPerSecond { get; set; } = 10f;

    private bool SendMove()
    {
        var input = Engine.Input;
        var vector = new Vector2(
            (input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (input.GetKey(KeyCode.LeftArrow) ? 1f : 0f),
            (input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (input.GetKey(KeyCode.DownArrow) ? 1f : 0f));
        var direction = DirectionOf(vector);
        if (direction == MoveDirection.None)
        {
            heldDirection = MoveDirection.None;
            consecutiveMoves = 0;
            return false;
        }

        double now = Engine.Time.UnscaledTime;
        if (direction == heldDirection)
        {
            if (now < nextMoveTime)
            {
                return false;
            }
        }
        else
        {
            consecutiveMoves = 0;
        }

        heldDirection = direction;
        // The first move in a direction waits RepeatDelay and later ones 1 / MovesPerSecond: with
        // the defaults, a key pressed at 0 s moves at once, then from about 0.5 s, 0.6 s and so
        // on.
        nextMoveTime = now + (consecutiveMoves == 0 ? RepeatDelay : 1f / MovesPerSecond);
        consecutiveMoves++;

        if (CurrentSelected is null)
        {
            if (FirstSelected is { IsDestroyed: false } first)
            {
                SetSelectedObject(first);
            }

            // Counts as used even though no move was sent, so the newly selected object gets no
            // submit in the same frame.
            return true;
        }

        axisEventData ??= new AxisEventData(this);
        axisEventData.Reset();
        axisEventData.MoveVector = vector;
        axisEventData.MoveDir = direction;
        ExecuteEvents.Execute(CurrentSelected, axisEventData, ExecuteEvents.Move);
        return axisEventData.Used;
    }

    private void SendSubmit()
    {
        var selected = CurrentSelected;
        if (selected is not null && Engine.Input.GetButtonDown("Submit"))
        {
            ExecuteEvents.Execute(selected, BaseEvent(), ExecuteEvents.Submit);
        }
    }

    private static MoveDirection DirectionOf(Vector2 vector)
    {
        if (vector == Vector2.Zero)
        {
            return MoveDirection.None;
        }

        // SendMove passes only -1, 0 or 1 per axis, so a diagonal is a tie and goes to the
        // vertical: (1, 1) gives Up.
        if (MathF.Abs(vector.X) > MathF.Abs(vector.Y))
        {
            return vector.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        }

        return vector.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
