using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>An age of at most two decimal digits: a third character or anything but 0 to 9 is refused.</summary>
public sealed class AgeValidator : InputValidator
{
    public int characterLimit { get; set; } = 2;

    public override char Validate(string text, int position, char ch) =>
        position >= characterLimit || ch is < '0' or > '9' ? '\0' : ch;
}
