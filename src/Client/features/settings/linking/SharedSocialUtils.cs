using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Where the accounts page and the tutorial's link panel start links and unlinks, and ask what is linked.</summary>
public static class SharedSocialUtils
{
    /// <summary>A started link attempt for the current player; null, with no callback, when the type has no linker.</summary>
    public static SocialLinker? SocialConnect(SocialLinkType type, Action onSuccess, Action<string> onError, Action onCancelled) =>
        SocialConnect(Player.GetCurrentPlayer(), type, onSuccess, onError, onCancelled);

    public static SocialLinker? SocialConnect(Player? player, SocialLinkType type, Action onSuccess, Action<string> onError, Action onCancelled)
    {
        if (GetLinker(type, onSuccess, onError, onCancelled) is not { } linker)
        {
            FrameworkLogger.Error("No SocialLinker defined [socialType=" + type + "]");
            return null;
        }

        linker.Start(player);
        return linker;
    }

    /// <summary>A started unlink attempt for the current player; null, with no callback, when the type has no unlinker.</summary>
    public static SocialUnlinker? SocialDisconnect(SocialLinkType type, Action onSuccess, Action<string> onError) =>
        SocialDisconnect(Player.GetCurrentPlayer(), type, onSuccess, onError);

    public static SocialUnlinker? SocialDisconnect(Player? player, SocialLinkType type, Action onSuccess, Action<string> onError)
    {
        if (GetUnlinker(type, onSuccess, onError) is not { } unlinker)
        {
            FrameworkLogger.Error("No SocialUnlinker defined [socialType=" + type + "]");
            return null;
        }

        unlinker.Start(player);
        return unlinker;
    }

    public static SocialLinker? GetLinker(SocialLinkType type, Action onSuccess, Action<string> onError, Action onCancelled) =>
        SocialLinkFactory.Instance.GetSocialLinker(type, onSuccess, onError, onCancelled);

    public static SocialUnlinker? GetUnlinker(SocialLinkType type, Action onSuccess, Action<string> onError) =>
        SocialLinkFactory.Instance.GetSocialUnlinker(type, onSuccess, onError);

    /// <summary>Whether the current player's id of the type is set; false without a player and for unknown types.</summary>
    public static bool IsConnected(SocialLinkType type) => !string.IsNullOrEmpty(LinkedId(Player.GetCurrentPlayer(), type));

    /// <summary>The player's id field that a type links.</summary>
    public static string? LinkedId(Player? player, SocialLinkType type) => type switch
    {
        SocialLinkType.FacebookMobile or SocialLinkType.FacebookStandalone or SocialLinkType.FacebookCloud => player?.FacebookId,
        SocialLinkType.GameCenter => player?.GameCenterId,
        SocialLinkType.GooglePlayMobile or SocialLinkType.GooglePlayStandalone => player?.GooglePlayId,
        SocialLinkType.Steam => player?.SteamId,
        SocialLinkType.Amazon => player?.AmazonId,
        SocialLinkType.Apple => player?.AppleId,
        SocialLinkType.Epic => player?.EpicId,
        _ => null,
    };

    /// <summary>Runs the server's side of the player's choice; false, with an error logged, when the task did not start.</summary>
    public static bool DoThirdPartyActionTask(AccountEventExistingPlayerArgs e, EventHandler<AccountEventRegisterArgs> onResult, EventHandler<TaskEventArgs> onFailed)
    {
        ArgumentNullException.ThrowIfNull(e);
        var task = new ThirdPartyActionTask(e.Player, e);
        task.ActionResultEvent += onResult;
        task.RequestFailedEvent += onFailed;
        if (task.Execute())
        {
            return true;
        }

        FrameworkLogger.Error("Failed to execute ThirdPartyActionTask [event=" + e + "]");
        return false;
    }

    /// <summary>A failed account request of something that is not a linker: a box for an error the client handles.</summary>
    public static void OnRequestFailed(SocialLinkType type, object? sender, TaskEventArgs e)
    {
        if (sender is not NetCommandRequest request)
        {
            return;
        }

        FrameworkLogger.Error(type + ".OnRequestFailed()");
        FrameworkLogger.Error(type + ".OnRequestFailed() [error=" + request.Error + "]");
        if (!ErrorUtils.IsClientSafeError(request.Error))
        {
            FrameworkLogger.Error(type + ".OnRequestFailed() Probable desync error: " + request.Error);
            return;
        }

        SocialLinkBoxes.ShowError(request.Error);
    }

    /// <summary>The provider's name in the player's language.</summary>
    public static string GetSocialName(SocialLinkType type)
    {
        (string? key, string fallback) = type switch
        {
            SocialLinkType.FacebookMobile or SocialLinkType.FacebookStandalone or SocialLinkType.FacebookCloud => ("facebook_text", "Facebook"),
            SocialLinkType.GameCenter => ("game_center_text", "Game Center"),
            SocialLinkType.GooglePlayMobile or SocialLinkType.GooglePlayStandalone => ("google_play_text", "Google Play"),
            SocialLinkType.Steam => ("steam_text", "Steam"),
            SocialLinkType.Apple => ("apple_text", "Apple"),
            SocialLinkType.Epic => ("epic_text", "Epic"),
            _ => ((string?)null, string.Empty),
        };
        return key == null ? string.Empty : LanguageContext.GetScriptLanguageEntry(key, fallback) ?? fallback;
    }
}
