using Zorvikar.Platform.SignIn;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>A Facebook sign-in that came back with permissions the player declined, by name.</summary>
public delegate void DeclinedPermissionsDelegate(SignInResult result, IReadOnlyList<string> declinedPermissions);
