namespace Zorvikar.Client.Ui.Widgets;

/// <summary>How an <see cref="EventSelectable"/> is reached by arrow keys or a gamepad, and its explicit neighbours.</summary>
public struct Navigation : IEquatable<Navigation>
{
    /// <summary>Navigation modes; the values are bits, <see cref="Automatic"/> holding both the horizontal and the vertical one.</summary>
    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Automatic = 3,
        Explicit = 4,
    }

    private Mode m_Mode;
    private EventSelectable? m_SelectOnUp;
    private EventSelectable? m_SelectOnDown;
    private EventSelectable? m_SelectOnLeft;
    private EventSelectable? m_SelectOnRight;

    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };

    public Mode mode { readonly get => m_Mode; set => m_Mode = value; }

    public EventSelectable? selectOnUp { readonly get => m_SelectOnUp; set => m_SelectOnUp = value; }

    public EventSelectable? selectOnDown { readonly get => m_SelectOnDown; set => m_SelectOnDown = value; }

    public EventSelectable? selectOnLeft { readonly get => m_SelectOnLeft; set => m_SelectOnLeft = value; }

    public EventSelectable? selectOnRight { readonly get => m_SelectOnRight; set => m_SelectOnRight = value; }

    public static bool operator ==(Navigation left, Navigation right) => left.Equals(right);

    public static bool operator !=(Navigation left, Navigation right) => !left.Equals(right);

    /// <summary>Equal when the modes match and the four targets are the same objects.</summary>
    public readonly bool Equals(Navigation other) =>
        m_Mode == other.m_Mode
        && ReferenceEquals(m_SelectOnUp, other.m_SelectOnUp)
        && ReferenceEquals(m_SelectOnDown, other.m_SelectOnDown)
        && ReferenceEquals(m_SelectOnLeft, other.m_SelectOnLeft)
        && ReferenceEquals(m_SelectOnRight, other.m_SelectOnRight);

    public override readonly bool Equals(object? obj) => obj is Navigation other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(m_Mode, m_SelectOnUp, m_SelectOnDown, m_SelectOnLeft, m_SelectOnRight);
}
