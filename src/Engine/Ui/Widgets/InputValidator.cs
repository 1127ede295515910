namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>A rule an input field asks about each typed character, after its own content type has let it through.</summary>
public abstract class InputValidator
{
    /// <summary>The character to insert for <paramref name="ch"/> typed at <paramref name="position"/> of <paramref name="text"/>, or '\0' to refuse it.</summary>
    public abstract char Validate(string text, int position, char ch);
}
