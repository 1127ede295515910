using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The bar between a mission and one it requires; its lit part shows the requirement is met.</summary>
public sealed class LinkComponent : Component
{
    public Vector3 position { get; private set; }

    public float width { get; private set; }

    /// <summary>Turn about the view axis, in degrees.</summary>
    public float angle { get; private set; }

    public bool isActive { get; private set; }

    /// <summary>Horizontal scale of the lit part, grown from 0 to 1 by the unlock animation.</summary>
    public float litScale { get; set; } = 1f;

    public void SetActive() => isActive = true;

    public void SetInactive() => isActive = false;

    public void SetLinks(bool active) => isActive = active;

    public void SetWidth(float value) => width = value;

    /// <summary>Lays the bar from <paramref name="source"/> to <paramref name="required"/>: halfway, as long as their distance, turned along them.</summary>
    public void Place(Vector3 source, Vector3 required)
    {
        position = new Vector3((source.X + required.X) / 2f, (source.Y + required.Y) / 2f, required.Z);
        SetWidth(Vector3.Distance(source, required));
        float dx = source.X - required.X;
        float dy = source.Y - required.Y;
        angle = dx == 0f ? 90f : MathF.Atan(dy / dx) * 180f / MathF.PI;
    }
}
