namespace Zorvikar.Engine.Ui.Text;

/// <summary>What one element of parsed text stands for.</summary>
public enum TextElementKind
{
    Character = 0,
    Sprite = 1,
}
