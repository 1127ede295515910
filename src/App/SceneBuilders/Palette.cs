using Zorvikar.Engine;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The placeholder colours of the start-up screens.</summary>
internal static class Palette
{
    public static readonly Color Night = Color.FromBytes(14, 20, 34);
    public static readonly Color Deep = Color.FromBytes(24, 36, 58);
    public static readonly Color Panel = Color.FromBytes(10, 14, 24, 200);
    public static readonly Color Accent = Color.FromBytes(236, 170, 64);
    public static readonly Color Sea = Color.FromBytes(58, 128, 160);
    public static readonly Color Text = Color.FromBytes(232, 236, 242);
    public static readonly Color Muted = Color.FromBytes(150, 162, 182);
    public static readonly Color Track = Color.FromBytes(44, 56, 80);
}
