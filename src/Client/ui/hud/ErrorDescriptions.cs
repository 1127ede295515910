using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The player-facing description of an error code: the script text of "error_description_" and the code.</summary>
public sealed class ErrorDescriptions
{
    public const string DescriptionPrefix = "error_description_";

    private ErrorDescriptions()
    {
    }

    public static ErrorDescriptions Instance { get; } = new();

    /// <summary>The text key of the error's description; none for no error.</summary>
    public static string? GetKey(Error error) =>
        error == Error.None ? null : DescriptionPrefix + ((int)error).ToString(CultureInfo.InvariantCulture);

    /// <summary>The description in the player's language; null when the code has none.</summary>
    public string? Get(Error error)
    {
        return LanguageContext.GetScriptText(GetKey(error), null);
    }
}
