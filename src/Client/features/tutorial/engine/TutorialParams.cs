using System.Globalization;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>The arguments of prerequisite and rule documents, read once when the object is made.</summary>
internal static class TutorialParams
{
    /// <summary>A base-10 integer; 0 for a text that is not one.</summary>
    public static int Int(string? value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>The parameter's text; false when the document lacks it, so that nothing is made.</summary>
    public static bool TryGet(TutorialPrerequisiteClient mold, string key, out string value) =>
        Found(SharedTutorialUtils.GetParam(key, mold)?.value, out value);

    public static bool TryGet(TutorialStepValidationClient mold, string key, out string value) =>
        Found(SharedTutorialUtils.GetParam(key, mold)?.value, out value);

    /// <summary>An optional number: 0 when absent.</summary>
    public static int OptionalInt(TutorialStepValidationClient mold, string key) => Int(SharedTutorialUtils.GetParam(key, mold)?.value);

    private static bool Found(string? text, out string value)
    {
        value = text ?? string.Empty;
        return text != null;
    }
}
