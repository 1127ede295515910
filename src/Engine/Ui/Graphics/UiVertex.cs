using System.Numerics;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>A vertex of a UI mesh: position in the graphic's local space, texture coordinate and colour.</summary>
public record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
