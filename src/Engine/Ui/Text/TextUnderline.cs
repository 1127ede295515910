namespace Zorvikar.Engine.Ui.Text;

/// <summary>The bar under one run of underlined text on one line, in the label's local space, in the run's colour.</summary>
public readonly record struct TextUnderline(Rect Area, Color Color);
