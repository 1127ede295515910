namespace Zorvikar.Client.Data.Events;

/// <summary>The communities whose pages the game links to.</summary>
public enum SocialCommunityType
{
    Discord = 0,
    Facebook = 1,
    Instagram = 2,
    Reddit = 3,
    Twitter = 4,
    Twitch = 5,
    Messenger = 6,
    WhatsApp = 7,
    YouTube = 8,
}
