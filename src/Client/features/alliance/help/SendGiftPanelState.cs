namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>What the send-gift window does; every caller opens it to send.</summary>
public enum SendGiftPanelState
{
    Send = 0,
    Claim = 1,
}
