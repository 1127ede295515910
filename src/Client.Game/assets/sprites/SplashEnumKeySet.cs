
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The splash sprite key of each kind of transition screen.</summary>
public sealed class SplashEnumKeySet : ResourceKeySet<SplashType, string>
{
}
