/*
 * Numbers the platforms a PlatformKey can refer to, starting at 0.
 */
namespace Zorvikar.Client.Core;

public enum PlatformKeyId
{
    Facebook = 0,
    GameCenter = 1,
    GooglePlay = 2,
    Amazon = 3,
    Steam = 4,
    Epic = 5,
}
