using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>What the rally confirmation shows, already in the player's language, and what its button does.</summary>
public readonly record struct RallyConfirmPopupParams(Rally rally, string headerText, string messageText, string buttonText, Action<Rally>? action);
