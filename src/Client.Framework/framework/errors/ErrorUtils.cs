using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Errors;

/// <summary>The sets of error codes that decide how the client reacts to a failure.</summary>
public static class ErrorUtils
{
    private const int MarchFirst = 10100;
    private const int MarchLast = 10199;

    /// <summary>The server wants the command again, or the network dropped it.</summary>
    public static bool IsRetryError(Error error) =>
        error is Error.RetryRequest or Error.NetworkError;

    /// <summary>Reported to the caller of the command, which handles it in place.</summary>
    public static bool IsClientSafeError(Error error)
    {
        int code = (int)error;
        return code == 10005
            || code is >= 10008 and <= 10014
            || code is >= 10016 and <= 10018
            || code is >= 10021 and <= 10024
            || code is >= 10027 and <= 10032
            || code is >= 10051 and <= 10053
            || code == 10095
            || IsMarchError(error);
    }

    /// <summary>Neither retried nor handled in place: the session is out of step and reloads.</summary>
    public static bool IsDesyncError(Error error) =>
        !IsRetryError(error) && !IsClientSafeError(error);

    /// <summary>The whole march range counts, also numbers the enumeration does not name yet.</summary>
    public static bool IsMarchError(Error error) =>
        (int)error is >= MarchFirst and <= MarchLast;

    public static bool IsSupportError(Error error) =>
        error is Error.PlayerError
            or Error.Suspended
            or Error.ClientSteamNotConnected
            or Error.ClientEpicNotConnected
            or Error.NetworkError
            or Error.NoRealmAvailable
            or Error.PlayerStuckOnline;

    public static bool IsHttpError(Error error) =>
        error is Error.HttpError_BadRequest
            or Error.HttpError_Unauthorized
            or Error.HttpError_Forbidden
            or Error.HttpError_PageNotFound
            or Error.HttpError_InternalServerError
            or Error.HttpError_ServiceUnavailable
            or Error.HttpError_GatewayTimeout;

    /// <summary>
    /// The member with that number; a number the client does not know is treated as a fatal
    /// desynchronisation, so a newer server's code never passes for a harmless one.
    /// </summary>
    public static Error GetError(int errorCode)
    {
        if (Enum.IsDefined(typeof(Error), errorCode))
        {
            return (Error)errorCode;
        }

        FrameworkLogger.Warning("Missing Error Enum Value: " + errorCode);
        return Error.FatalSyncError;
    }
}
