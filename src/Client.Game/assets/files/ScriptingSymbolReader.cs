namespace Zorvikar.Client.Assets.Files;

/// <summary>Reads the symbols of a list separated by ";", as <see cref="FastStringReader"/> reads lines.</summary>
public sealed class ScriptingSymbolReader
{
    public const char Separator = ';';

    private readonly string text;
    private int position;

    public ScriptingSymbolReader(string text)
    {
        this.text = text ?? throw new ArgumentNullException(nameof(text));
    }

    public int GetPosition() => position;

    public void Reset() => position = 0;

    /// <summary>The next symbol; two separators in a row give an empty one; null at the end.</summary>
    public string? ReadSymbol()
    {
        if (position == 0 && text.Length == 0)
        {
            position = 1;
            return string.Empty;
        }

        if (position >= text.Length)
        {
            return null;
        }

        int end = text.IndexOf(Separator, position);
        if (end < 0)
        {
            end = text.Length;
        }

        string symbol = text[position..end];
        position = end + 1;
        return symbol;
    }
}
