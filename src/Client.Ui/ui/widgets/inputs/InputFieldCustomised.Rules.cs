/*
 * Holds the format rules of the field and picks one by validationType. Validate runs after every
 * edit, when the verdicts have just been reset, and again after a server answer, when they have
 * just been set. Server-checked names go through ValidateServerName, hero names, bookmark names
 * and emails through ValidatePattern, and coordinates through ValidateCoordinate; these three turn
 * their result into the indicator through ShowResult, or hide it for empty text. The remaining
 * kinds are decided inside the switch.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

public partial class InputFieldCustomised
{
    /// <summary>
    /// The upper bound for coordinates when there is no map controller, no viewed realm or no data
    /// for it.
    /// </summary>
    public const int DefaultRealmSize = 550;
    public const int NameMinLength = 3;
    public const int DefaultNameMaxLength = 16;
    public const int DefaultTagMinLength = 3;
    public const int DefaultTagMaxLength = 4;

    /// <summary>
    /// The lookahead limits the whole name to 3 to 16 characters; the rest allows one or two runs
    /// of ASCII letters and digits with a single whitespace character between them. "Ann Lee"
    /// passes, while "Al" and a name ending in a space fail.
    /// </summary>
    private static readonly Regex HeroNameRegex = new(@"^(?=.{3,16}$)[a-zA-Z0-9]+(\s[a-zA-Z0-9]+)?$", RegexOptions.CultureInvariant);
    private static readonly Regex BookmarkNameRegex = new("^.{1,32}$", RegexOptions.CultureInvariant);
    /// <summary>
    /// Asks only for at least one character on each side of an @, so "a@b" passes.
    /// </summary>
    private static readonly Regex EmailRegex = new("^.+@.+$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>Runs the rule of <see cref="validationType"/> on the current text, with the server's verdicts as they stand, and sets the indicator.</summary>
    public InputFieldValidationResult Validate()
    {
        switch (validationType)
        {
            case InputValidation.PlayerName:
                // Only the maximum comes from the constraint; the minimum is fixed, unlike for
                // alliance names and tags, which read both bounds from theirs.
                return ValidateServerName(NameMinLength, Player.GetConstraint("name")?.maxLength ?? DefaultNameMaxLength, Player.IsValidName);
            case InputValidation.AllianceName:
            case InputValidation.AllianceNameUpdate:
                return ValidateServerName(Alliance.GetConstraint("name"), NameMinLength, DefaultNameMaxLength, SharedAllianceUtils.IsValidName);
            case InputValidation.AllianceTag:
            case InputValidation.AllianceTagUpdate:
                // Must come before the rule, which reads Text again. The silent setter keeps this
                // change from raising another edit and so running Validate inside itself.
                // Invariant casing gives the same tag under every system language.
                SetTextWithoutNotify(Text.ToUpperInvariant());
                return ValidateServerName(Alliance.GetConstraint("tag"), DefaultTagMinLength, DefaultTagMaxLength, SharedAllianceUtils.IsValidTag);
            case InputValidation.HeroName:
                return ValidatePattern(HeroNameRegex);
            case InputValidation.BookmarkCoordinate:
                return ValidateCoordinate();
            case InputValidation.BookmarkName:
                return ValidatePattern(BookmarkNameRegex);
            case InputValidation.Email:
                return ValidatePattern(EmailRegex);
            case InputValidation.AllianceSocialDiscordLink:
                // Ordinal: a culture-aware comparison skips ignorable characters, so a link with one inside the host would pass.
                return Text.StartsWith(ClientSettings.AllianceInvitePrefix, StringComparison.Ordinal)
                    ? InputFieldValidationResult.IsValid : InputFieldValidationResult.NotValid;
            case InputValidation.LoadoutName:
                // Shares the maximum of player names but counts UTF-16 units, so an emoji outside
                // the basic plane takes two. Empty text is below the minimum and gives NotValid,
                // not MissingText.
                int maxLength = Player.GetConstraint("name")?.maxLength ?? DefaultNameMaxLength;
                return Text.Length >= NameMinLength && Text.Length <= maxLength ? InputFieldValidationResult.IsValid : InputFieldValidationResult.NotValid;
            case InputValidation.AllianceMotdUpdate:
            case InputValidation.AllianceDescriptionUpdate:
            case InputValidation.Number:
                // No rule applies to these kinds here: any text passes, even an empty one.
                return InputFieldValidationResult.IsValid;
            default:
                LogUtils.LogWarning("No validation type matches this input field!");
                return InputFieldValidationResult.UnhandledValidationType;
        }
    }

    private InputFieldValidationResult ValidateServerName(StringConstraint? constraint, int defaultMin, int defaultMax, Func<string, bool> isValid) =>
        ValidateServerName(constraint?.minLength ?? defaultMin, constraint?.maxLength ?? defaultMax, isValid);

    private InputFieldValidationResult ValidateServerName(int minLength, int maxLength, Func<string, bool> isValid)
    {
        string text = Text;
        if (text.Length == 0)
        {
            SetNeutral();
            return InputFieldValidationResult.MissingText;
        }

        // Counts what a reader sees as characters: a letter with a combining accent, two chars in
        // the string, counts as one.
        int length = new StringInfo(text).LengthInTextElements;
        // The order decides which problem is reported. Length comes first, so a two-letter name is
        // LengthInvalid whatever the verdicts are. An unknown verdict counts as a negative one, so
        // a name of good length is NotUnique until the server has answered, and the format test is
        // reached only when both verdicts are valid.
        InputFieldValidationResult result = length < minLength || length > maxLength ? InputFieldValidationResult.LengthInvalid
            : isUnique != CheckState.Valid ? InputFieldValidationResult.NotUnique
            : isPermitted != CheckState.Valid ? InputFieldValidationResult.NotPermitted
            : isValid(text) ? InputFieldValidationResult.IsValid
            : InputFieldValidationResult.NotValid;
        ShowResult(result);
        return result;
    }

    private InputFieldValidationResult ValidatePattern(Regex pattern)
    {
        // A non-null result has already set the indicator, so it is returned as it is and the
        // pattern is not tried.
        if (StandardCheck() is { } failed)
        {
            return failed;
        }

        InputFieldValidationResult result = pattern.IsMatch(Text) ? InputFieldValidationResult.IsValid : InputFieldValidationResult.NotValid;
        ShowResult(result);
        return result;
    }

    // There is no lower bound: the rule only keeps coordinates inside the realm's far edge.
    private InputFieldValidationResult ValidateCoordinate()
    {
        if (Text.Length == 0)
        {
            SetNeutral();
            return InputFieldValidationResult.MissingText;
        }

        int realmSize = CoreWorldMapController.Instance?.GetViewingRealmMold()?.size ?? DefaultRealmSize;
        // TryParse returns false for text such as "12a" and for numbers beyond the int range, so
        // both are not valid instead of throwing. With a size of 550, "550" passes and "551" does
        // not.
        bool valid = int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value <= realmSize;
        InputFieldValidationResult result = valid ? InputFieldValidationResult.IsValid : InputFieldValidationResult.NotValid;
        ShowResult(result);
        return result;
    }

    /// <summary>Empty text is missing and hides the indicator; a control character is not valid; anything else is for the rule.</summary>
    private InputFieldValidationResult? StandardCheck()
    {
        if (Text.Length == 0)
        {
            SetNeutral();
            return InputFieldValidationResult.MissingText;
        }

        if (CommonTextUtils.ContainsControlCharacters(Text))
        {
            SetInvalid();
            return InputFieldValidationResult.NotValid;
        }

        return null;
    }

    /// <summary>
    /// Every result other than IsValid shows the same warning mark; callers handle missing text
    /// before this, since it hides the mark instead.
    /// </summary>
    private void ShowResult(InputFieldValidationResult result)
    {
        if (result == InputFieldValidationResult.IsValid)
        {
            SetValid();
        }
        else
        {
            SetInvalid();
        }
    }
}
