namespace Zorvikar.Engine.Ui.Text;

/// <summary>The label settings text layout reads: font size in canvas units, style, alignment, line spacing and colour.</summary>
internal readonly record struct TextStyle(
    float FontSize,
    bool Bold,
    bool UpperCase,
    bool Italic,
    TextAnchor Alignment,
    float LineSpacing,
    Color Color);
