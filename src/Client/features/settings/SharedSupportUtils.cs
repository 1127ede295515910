using System.Text.RegularExpressions;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The checks the support forms make on what the player types.</summary>
public static partial class SharedSupportUtils
{
    /// <summary>
    /// Whether the address looks like an e-mail address, ignoring case: a local part of letters, digits and
    /// the usual symbols with single dots between, an at sign, then dot-separated domain labels of letters
    /// and digits with hyphens only inside a label. False for null or empty.
    /// </summary>
    public static bool ValidateEmailAddress(string? address) => !string.IsNullOrEmpty(address) && EmailPattern().IsMatch(address);

    [GeneratedRegex(
        @"^[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
