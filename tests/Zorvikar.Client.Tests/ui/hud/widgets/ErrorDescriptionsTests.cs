/*
 * Checks the texts that ErrorDescriptions gives for server errors and march validation results. A
 * lookup goes from an enum value to a key, and from the key, prefixed with "~script_", to a text
 * in the client language file. The broad tests load every known key as its own text, so the answer
 * reveals the key used; the table tests pin individual keys. Language files are set on the shared
 * LanguageContext, after they have been filled.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets;

public sealed class ErrorDescriptionsTests
{
    /// <summary>
    /// Errors expected to answer null even with every key loaded. One that gains a key must leave
    /// this set, because it would then find a text and fail the null check. The HTTP errors are
    /// recognised by their name prefix in the test instead of being listed.
    /// </summary>
    private static readonly HashSet<Error> Unmapped =
    [
        Error.None, Error.CallHistoryLost, Error.LookupNotFound, Error.FacebookSessionExpired, Error.InvalidNotification,
        Error.SteamTransactionAlreadyFinalized, Error.HostileMarchBlock, Error.MarchCostsNotMet, Error.Sync, Error.InvalidVersion,
        Error.PerformanceRejected, Error.TargetNoHeroes, Error.NoPrisonStructure, Error.InsufficientEnergy, Error.ZuvoravLevelTooHigh,
        Error.CarrierDead, Error.CarrierUnavailable, Error.CarrierInsufficient, Error.LocationLockedToAlliance,
        Error.LocationRequiresAlliance, Error.InvalidZone, Error.LocationLockedToRally, Error.ScoutCostsNotMet,
        Error.ClientUnableToLoadLanguage, Error.ClientInvalidServerResponse, Error.ClientSessionTimeout, Error.ClientNotDisconnected,
        Error.ClientEpicNotConnected, Error.DatabaseError, Error.FastCacheError, Error.RetryDespiteLock,
    ];

    /// <summary>
    /// xUnit creates a new instance for each case, so this file starts empty every time.
    /// </summary>
    private readonly LanguageFile texts = new();

    public static TheoryData<Error> AllErrors() => new(Enum.GetValues<Error>());

    [Theory]
    [MemberData(nameof(AllErrors))]
    public void EveryErrorOutsideTheTableAnswersNullAndEveryOtherOneItsText(Error error)
    {
        // Every key resolves to itself, so the text shows which key the error has.
        LoadEveryKeyAsItsOwnText();

        string? text = ErrorDescriptions.Instance.Get(error);

        if (Unmapped.Contains(error) || error.ToString().StartsWith("HttpError_", StringComparison.Ordinal))
        {
            Assert.Null(text);
        }
        else
        {
            // Key and text are the same string here, so comparing with GetKey shows that Get used
            // the same key.
            Assert.Equal(ErrorDescriptions.Instance.GetKey(error), text);
        }
    }

    /// <summary>
    /// Keys cannot be derived from the enum names: WaitingOnCron reads waiting_cron_error, and
    /// ReceiptEmpty and InvalidReceipt share one key. The rows therefore spell them out.
    /// </summary>
    [Theory]
    [InlineData(Error.AllianceTagTaken, "alliance_tag_taken_error")]
    [InlineData(Error.PlayerError, "player_error_error")]
    [InlineData(Error.ReceiptEmpty, "premium_shop_purchase_verify_issue")]
    [InlineData(Error.InvalidReceipt, "premium_shop_purchase_verify_issue")]
    [InlineData(Error.UpdateRequired, "client_version_mismatch")]
    [InlineData(Error.ClientVersionMismatch, "client_version_mismatch")]
    [InlineData(Error.Maintenance, "maintenance_error")]
    [InlineData(Error.ClientServerMaintenance, "maintenance_error")]
    [InlineData(Error.WaitingOnCron, "waiting_cron_error")]
    [InlineData(Error.BlockedTile, "blocked_title_error")]
    [InlineData(Error.InsideLevelLockedZone, "attacking_from_outside_siege")]
    [InlineData(Error.ClientUnableToResolveDns, "client_connection_dns_failed")]
    [InlineData(Error.ClientThirdPartyTimeout, "client_third_party_timeout_error")]
    [InlineData(Error.PlayerStuckOnline, "player_stuck_online_error")]
    public void AnErrorReadsTheTextOfItsKey(Error error, string key)
    {
        // The text differs from the key, so returning the bare key would fail. AllianceTagTaken,
        // for example, must find "~script_alliance_tag_taken_error" and answer "text of
        // alliance_tag_taken_error".
        texts.Add("~script_" + key, "text of " + key);
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);

        Assert.Equal("text of " + key, ErrorDescriptions.Instance.Get(error));
    }

    /// <summary>
    /// CarrierInUse and CarrierRequired share a key. The null rows are results without a text,
    /// which must stay null although all known keys are loaded.
    /// </summary>
    [Theory]
    [InlineData(MarchValidationResult.TargetIsSelf, "target_not_self_error")]
    [InlineData(MarchValidationResult.CarrierInUse, "carrier_required_error")]
    [InlineData(MarchValidationResult.CarrierRequired, "carrier_required_error")]
    [InlineData(MarchValidationResult.InsufficientTaxFunds, "insufficient_tax_funds")]
    [InlineData(MarchValidationResult.UnableToAssistLimit, "station_reinforcement_limit_error")]
    [InlineData(MarchValidationResult.PlayerTeleporting, "target_teleporting_error")]
    [InlineData(MarchValidationResult.Success, null)]
    [InlineData(MarchValidationResult.NoMarchesAvailable, null)]
    [InlineData(MarchValidationResult.TerritoryNodeCapacity, null)]
    public void AMarchValidationResultReadsTheTextOfItsKey(MarchValidationResult result, string? key)
    {
        LoadEveryKeyAsItsOwnText();

        Assert.Equal(key, ErrorDescriptions.Instance.GetClient(result));
    }

    [Fact]
    public void WithoutAClientLanguageFileEveryLookupIsNullAndNothingIsLogged()
    {
        using LogCapture log = LogCapture.Start();

        Assert.Null(ErrorDescriptions.Instance.Get(Error.AllianceTagTaken));
        Assert.Null(ErrorDescriptions.Instance.GetClient(MarchValidationResult.TargetIsSelf));
        // A null answer alone would not show that the lookups were quiet; the capture started
        // before them, so this covers both.
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// Collects the keys of both enums into one file and sets it as the client language last, once
    /// it is complete.
    /// </summary>
    private void LoadEveryKeyAsItsOwnText()
    {
        foreach (Error error in Enum.GetValues<Error>())
        {
            AddOwnText(ErrorDescriptions.Instance.GetKey(error));
        }

        foreach (MarchValidationResult result in Enum.GetValues<MarchValidationResult>())
        {
            AddOwnText(ErrorDescriptions.Instance.GetClientKey(result));
        }

        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    private void AddOwnText(string? key)
    {
        // Values without a key give null, and shared keys come round more than once, as
        // client_version_mismatch does for two errors; both cases are skipped so that a key is
        // added once.
        if (key != null && !texts.ContainsKey("~script_" + key))
        {
            texts.Add("~script_" + key, key);
        }
    }
}
