/*
 * Turns a format text and its arguments into a string, checking the inputs before string.Format
 * sees them and catching FormatException after. The one-value, two-value and list overloads of
 * SafeFormat hold the logic; the int and long overloads convert to text first, and SafeFormatSB
 * appends the result to a builder. Bad input is reported through LogUtils. No state is kept
 * between calls, but the list form writes into the caller's array.
 */
using System.Globalization;
using System.Text;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Text;

/// <summary>
/// Placeholder formatting that never breaks its caller: a missing or malformed format text and a missing argument
/// are logged and replaced by texts marked "BAD_FORMAT" and "BAD_PARAM".
/// </summary>
public static partial class StringUtils
{
    private const string BadParam = "BAD_PARAM";
    /// <summary>
    /// Used inside the catch blocks, where a second FormatException would escape, so the
    /// placeholders must match the arguments passed there: one here, two in BadFormatTwo.
    /// </summary>
    private const string BadFormatOne = "BAD_FORMAT {0}";
    private const string BadFormatTwo = "BAD_FORMAT {0} {1}";

    /// <summary>
    /// A format asking for more than one value falls back: "{0} {1}" with "a" logs the format and
    /// returns "BAD_FORMAT a". With both inputs null the result is "BAD_FORMAT BAD_PARAM".
    /// </summary>
    public static string SafeFormat(string? format, object? param)
    {
        string checkedFormat = CheckFormat(format, BadFormatOne);
        object argument = CheckParam(param, "Invalid param [format=", checkedFormat);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, checkedFormat, argument);
        }
        catch (FormatException exception)
        {
            LogInvalidFormat(checkedFormat, exception);
            return string.Format(CultureInfo.CurrentCulture, BadFormatOne, argument);
        }
    }

    /// <summary>
    /// The number becomes invariant text before formatting, so numeric specifiers have no effect:
    /// "{0:D3}" with 7 gives "7", not "007".
    /// </summary>
    public static string SafeFormat(string? format, int param) => SafeFormat(format, (object)param.ToString(CultureInfo.InvariantCulture));

    public static string SafeFormat(string? format, long param) => SafeFormat(format, (object)param.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Each argument is checked on its own, so two nulls give two log entries. An unused argument
    /// is no error: "{0}" with "a" and "b" gives "a", while "{2}" gives "BAD_FORMAT a b".
    /// </summary>
    public static string SafeFormat(string? format, object? param1, object? param2)
    {
        string checkedFormat = CheckFormat(format, BadFormatTwo);
        object first = CheckParam(param1, "Invalid param1 [format=", checkedFormat);
        object second = CheckParam(param2, "Invalid param2 [format=", checkedFormat);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, checkedFormat, first, second);
        }
        catch (FormatException exception)
        {
            LogInvalidFormat(checkedFormat, exception);
            return string.Format(CultureInfo.CurrentCulture, BadFormatTwo, first, second);
        }
    }

    public static string SafeFormat(string? format, int param1, int param2) =>
        SafeFormat(format, param1.ToString(CultureInfo.InvariantCulture), (object)param2.ToString(CultureInfo.InvariantCulture));

    public static string SafeFormat(string? format, long param1, long param2) =>
        SafeFormat(format, param1.ToString(CultureInfo.InvariantCulture), (object)param2.ToString(CultureInfo.InvariantCulture));

    /// <summary>The list form; a null entry is replaced by "BAD_PARAM" in the caller's own list.</summary>
    public static string SafeFormat(string? format, object?[]? paramList)
    {
        // A missing format with a one-entry list is logged twice: the two-placeholder fallback
        // throws as well, and ListFallback then fills the gap, so ["a"] gives "BAD_FORMAT a
        // BAD_PARAM".
        string checkedFormat = CheckFormat(format, BadFormatTwo);
        CheckParams(paramList, checkedFormat);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, checkedFormat, paramList!);
        }
        catch (FormatException exception)
        {
            LogInvalidFormat(checkedFormat, exception);
            return ListFallback(paramList);
        }
    }

    /// <summary>
    /// A null builder is replaced by a new one, so callers must keep the returned builder.
    /// </summary>
    public static StringBuilder SafeFormatSB(string? format, object? param, StringBuilder? sb) =>
        (sb ?? new StringBuilder()).Append(SafeFormat(format, param));

    public static StringBuilder SafeFormatSB(string? format, int param, StringBuilder? sb) =>
        (sb ?? new StringBuilder()).Append(SafeFormat(format, param));

    public static StringBuilder SafeFormatSB(string? format, long param, StringBuilder? sb) =>
        (sb ?? new StringBuilder()).Append(SafeFormat(format, param));

    public static StringBuilder SafeFormatSB(string? format, object? param1, object? param2, StringBuilder? sb) =>
        (sb ?? new StringBuilder()).Append(SafeFormat(format, param1, param2));

    public static StringBuilder SafeFormatSB(string? format, int param1, int param2, StringBuilder? sb) =>
        (sb ?? new StringBuilder()).Append(SafeFormat(format, param1, param2));

    public static StringBuilder SafeFormatSB(string? format, long param1, long param2, StringBuilder? sb) =>
        (sb ?? new StringBuilder()).Append(SafeFormat(format, param1, param2));

    /// <summary>The list form appended to the given builder, which must be there.</summary>
    public static StringBuilder SafeFormatSB(string? format, StringBuilder sb, object?[]? paramList)
    {
        // Checked first, so a null builder throws before CheckParams can change the caller's list.
        ArgumentNullException.ThrowIfNull(sb);
        return sb.Append(SafeFormat(format, paramList));
    }

    public static StringBuilder SafeFormatSB(string? format, object?[]? paramList) =>
        new StringBuilder().Append(SafeFormat(format, paramList));

    private static string CheckFormat(string? format, string fallback)
    {
        if (!string.IsNullOrEmpty(format))
        {
            return format;
        }

        LogUtils.LogException(new FormatException("No format given"));
        return fallback;
    }

    /// <summary>
    /// string.Format would print null as empty text, so the gap is made visible instead. paramName
    /// is the opening of the log text, not a name: the entry carries "Invalid param [format=Hi
    /// {0}]".
    /// </summary>
    private static object CheckParam(object? param, string paramName, string format)
    {
        if (param != null)
        {
            return param;
        }

        LogUtils.LogException(new ArgumentNullException(paramName + format + "]"));
        return BadParam;
    }

    private static void CheckParams(object?[]? paramList, string format)
    {
        if (paramList == null)
        {
            return;
        }

        for (int i = 0; i < paramList.Length; i++)
        {
            if (paramList[i] == null)
            {
                paramList[i] = BadParam;
                LogUtils.LogException(new ArgumentNullException("Invalid param [i=" + i.ToString(CultureInfo.InvariantCulture) + ", format=" + format + "]"));
            }
        }
    }

    // The fallback shows the first two entries; a shorter list fills the gap rather than failing in turn.
    private static string ListFallback(object?[]? paramList)
    {
        // Entries beyond the second are dropped here, and an empty list gives "BAD_FORMAT
        // BAD_PARAM BAD_PARAM".
        object first = paramList is { Length: > 0 } ? paramList[0] ?? BadParam : BadParam;
        object second = paramList is { Length: > 1 } ? paramList[1] ?? BadParam : BadParam;
        return string.Format(CultureInfo.CurrentCulture, BadFormatTwo, first, second);
    }

    /// <summary>
    /// The format is joined by concatenation, so its stray braces cannot fail again, and the inner
    /// exception keeps the parser's own reason.
    /// </summary>
    private static void LogInvalidFormat(string format, FormatException cause) =>
        LogUtils.LogException(new FormatException("Invalid format [" + format + "]", cause));
}
