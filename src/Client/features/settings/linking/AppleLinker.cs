/*
 * Runs one attempt to link an Apple id as a chain of platform callbacks, with state marking the
 * step reached. OnStart either checks the known id or goes straight to the sign-in; a check that
 * does not end as authorised falls through to the sign-in too. The sign-in hands its user id and
 * decoded token to Register, which starts the server task, and OnRegisterResult marks the end.
 */
using System.Text;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.SignIn;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// Links the account with Sign in with Apple: an id the player linked before is checked first, and an authorised
/// one counts as linked without asking the server; otherwise a sign-in gives the id and token the server registers.
/// The identity token is never logged.
/// </summary>
public sealed class AppleLinker : SocialLinker
{
    public AppleLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }

    /// <summary>
    /// A full attempt passes through the values in rising order; without a known id it skips
    /// CheckingCredentials, and an authorised known id jumps from 1 to 5.
    /// </summary>
    public enum AppleLinkState
    {
        Default = 0,
        CheckingCredentials = 1,
        Authenticating = 2,
        Authenticated = 3,
        Registering = 4,
        Registered = 5,
    }

    public AppleLinkState state { get; private set; }

    public override SocialLinkType SocialType => SocialLinkType.Apple;

    protected override void OnStart()
    {
        // A missing player, a null id and an empty id all fail this pattern and lead to the
        // sign-in.
        if (currentPlayer?.AppleId is { Length: > 0 } known)
        {
            // Set before the request, because OnCredentialState rejects an answer that finds any
            // other state.
            state = AppleLinkState.CheckingCredentials;
            GamePlatform.Services.Apple.GetCredentialState(known, OnCredentialState, OnCredentialStateError);
            return;
        }

        AttemptLogin();
    }

    protected override void OnRegisterResult(object? sender, AccountEventRegisterArgs args)
    {
        base.OnRegisterResult(sender, args);
        state = AppleLinkState.Registered;
    }

    /// <summary>
    /// Once the state is back at Default, a credential answer still on its way ends in OnError
    /// instead of linking or opening a sign-in.
    /// </summary>
    protected override void AdditionalCleanup() => state = AppleLinkState.Default;

    /// <summary>Registers the signed-in id; an empty token ends the attempt.</summary>
    public void Register(string userId, string? idToken)
    {
        if (string.IsNullOrEmpty(idToken))
        {
            FrameworkLogger.Error("Missing Apple id token");
            OnError("Missing Apple id token");
            return;
        }

        state = AppleLinkState.Registering;
        if (!RunRegisterTask(new AppleRegisterTask(currentPlayer, userId, idToken)))
        {
            OnError("the link could not be sent");
        }
    }

    private void AttemptLogin()
    {
        state = AppleLinkState.Authenticating;
        GamePlatform.Services.Apple.SignInWithAppleId(OnSignIn, OnSignInError);
    }

    private void OnCredentialState(AppleCredentialState credentialState)
    {
        if (state != AppleLinkState.CheckingCredentials)
        {
            OnError("the credential state came too late");
            return;
        }

        if (credentialState == AppleCredentialState.Authorized)
        {
            state = AppleLinkState.Registered;
            OnAccountConnected();
            return;
        }

        AttemptLogin();
    }

    private void OnCredentialStateError(string error)
    {
        FrameworkLogger.Warning("Apple Linker: Error while trying to get credential state " + error);
        // A failed check is not the end of the attempt: the player can still prove the id by
        // signing in.
        if (state == AppleLinkState.CheckingCredentials)
        {
            AttemptLogin();
            return;
        }

        OnError(error);
    }

    private void OnSignIn(AppleCredential credential)
    {
        if (state != AppleLinkState.Authenticating)
        {
            FrameworkLogger.Warning("State was not authenticating: " + state);
        }

        state = AppleLinkState.Authenticated;
        // The token comes as bytes and is sent as text; zero bytes decode to an empty string,
        // which Register turns into an error.
        Register(credential.UserId, Encoding.UTF8.GetString(credential.IdentityToken));
    }

    private void OnSignInError(string error)
    {
        FrameworkLogger.Warning("Apple Linker: Error while trying to sign in " + error);
        OnError(error);
    }
}
