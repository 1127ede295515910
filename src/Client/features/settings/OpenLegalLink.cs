using Zorvikar.Client.Core;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings;

/// <summary>Opens the legal page whose link tag a click lands on in its text: the terms of service or the privacy policy.</summary>
public sealed class OpenLegalLink : Component, IPointerClickHandler
{
    public const string TermsOfServiceLink = "terms_of_service";
    public const string PrivacyPolicyLink = "privacy_policy";

    public RichLabel? text { get; set; }

    public string termsUrl { get; set; } = ClientSettings.TermsOfServiceUrl;

    public string privacyUrl { get; set; } = ClientSettings.PrivacyPolicyUrl;

    /// <summary>Takes the legal addresses of the server's version reply, keeping the built-in ones for what it leaves out.</summary>
    public void UseVersionAddresses()
    {
        var version = GameClient.GetManager()?.GetGameSession()?.GetLoadingManager()?.GetLoadingStateData().GetVersionResponse();
        termsUrl = string.IsNullOrEmpty(version?.termsUrl) ? termsUrl : version.termsUrl;
        privacyUrl = string.IsNullOrEmpty(version?.privacyUrl) ? privacyUrl : version.privacyUrl;
    }

    /// <summary>The address of a link id; null for a link that is not a legal page.</summary>
    public string? AddressOf(string linkId) => linkId switch
    {
        TermsOfServiceLink => termsUrl,
        PrivacyPolicyLink => privacyUrl,
        _ => null,
    };

    // The web page opener refuses what is not https or http to this machine, so a changed reply cannot open anything else.
    public void OnPointerClick(PointerEventData eventData)
    {
        if (text?.FindLinkAt(eventData.Position) is { } id && AddressOf(id) is { } address)
        {
            WebPageOpener.Open(address);
        }
    }
}
