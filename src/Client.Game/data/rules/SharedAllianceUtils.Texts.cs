using System.Globalization;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Data.Rules;

// The checks of the alliance's name, tag, description and chat-service link. Every one refuses an empty
// text and one holding a control character, whatever its length.
public static partial class SharedAllianceUtils
{
    public const int MinNameLength = 3;

    public const int MaxNameLength = 16;

    /// <summary>Three to 16 characters as the player sees them (a letter with its marks counts once), in the name format of the alliance service.</summary>
    public static bool IsValidName(string? name)
    {
        if (!IsPlainText(name))
        {
            return false;
        }

        var length = new StringInfo(name).LengthInTextElements;
        return length >= MinNameLength && length <= MaxNameLength && SharedPlayerUtils.GetService<IAllianceService>()?.DoesMatchNameFormat(name) == true;
    }

    /// <summary>The tag format of the alliance service: three or four upper-case letters and digits.</summary>
    public static bool IsValidTag(string? tag) => IsPlainText(tag) && SharedPlayerUtils.GetService<IAllianceService>()?.DoesMatchTagFormat(tag) == true;

    /// <summary>Within the schema's length limits for the description, in the alliance service's description format.</summary>
    public static bool IsValidDescription(string? description) =>
        IsPlainText(description) && FitsConstraint(description, "description") && SharedPlayerUtils.GetService<IAllianceService>()?.DoesMatchDescriptionFormat(description) == true;

    /// <summary>
    /// An invite code of the outside chat within the schema's length limits for the link. The alliance keeps the
    /// code alone; the alliance window opens it behind the chat service's fixed https prefix, escaped, so the code
    /// can never turn the address into another site's.
    /// </summary>
    public static bool IsValidDiscordLink(string? link) => IsPlainText(link) && FitsConstraint(link, "discord");

    private static bool IsPlainText([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text) =>
        !string.IsNullOrEmpty(text) && !CommonTextUtils.ContainsControlCharacters(text);

    private static bool FitsConstraint(string text, string field)
    {
        var constraint = Alliance.GetConstraint(field);
        return constraint != null && text.Length >= constraint.minLength && text.Length <= constraint.maxLength;
    }
}
