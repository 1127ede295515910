using System.Numerics;

namespace Zorvikar.Engine.Ui.Widgets;

public partial class ScrollRect
{
    private Vector2 velocity;

    /// <summary>Units per second the content moves by inertia or springs back with.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>Stops inertia and springing back where the content is now.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Puts the content at <paramref name="position"/> on the axes that scroll, when that differs from where it is,
    /// and refreshes the bounds.
    /// </summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null)
        {
            return;
        }

        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>Runs when the view, the content or its position changed since the last change, before the scrollbars follow.</summary>
    protected virtual void OnViewChanged()
    {
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (content is null)
        {
            return;
        }

        EnsureLayoutHasRebuilt();
        UpdateBounds();
        float deltaTime = Engine.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (deltaTime > 0f)
        {
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
            {
                Move(offset, deltaTime);
            }

            if (dragging && Inertia)
            {
                var dragVelocity = (content.AnchoredPosition - prevPosition) / deltaTime;
                velocity = Vector2.Lerp(velocity, dragVelocity, MathF.Min(1f, deltaTime * 10f));
            }
        }

        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.AnchoredPosition != prevPosition)
        {
            OnViewChanged();
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            UpdatePrevData();
        }

        UpdateScrollbarVisibility();
    }

    private void Move(Vector2 offset, float deltaTime)
    {
        var current = content!.AnchoredPosition;
        var position = current;
        bool springing = false;
        for (int axis = 0; axis < 2; axis++)
        {
            if (MovementType == MovementType.Elastic && offset[axis] != 0f)
            {
                float speed = velocity[axis];
                position = With(position, axis, SmoothDamp(current[axis], current[axis] + offset[axis], ref speed, Elasticity, deltaTime));
                velocity = With(velocity, axis, speed);
                springing = true;
            }
            else if (Inertia)
            {
                float speed = velocity[axis] * MathF.Pow(DecelerationRate, deltaTime);
                if (MathF.Abs(speed) < 1f)
                {
                    speed = 0f;
                }

                velocity = With(velocity, axis, speed);
                position = With(position, axis, position[axis] + speed * deltaTime);
            }
            else
            {
                velocity = With(velocity, axis, 0f);
            }
        }

        // The spring's last step lands on the edge with no speed left; it is still applied.
        if (velocity != Vector2.Zero || springing)
        {
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - current);
            }

            SetContentAnchoredPosition(position);
        }
    }

    /// <summary>A critically damped spring from <paramref name="current"/> towards <paramref name="target"/>, never past it.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            currentVelocity = (output - target) / deltaTime;
        }

        return output;
    }

    private static Vector2 With(Vector2 vector, int axis, float value) => axis == 0 ? vector with { X = value } : vector with { Y = value };
}
