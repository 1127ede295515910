using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The scene's textures: its sprite map registry, started with the hierarchy.</summary>
public sealed class TextureResourceManager : Component
{
    public SpriteResourceManager? spriteResourceManager;

    public void Init() => spriteResourceManager?.Init();

    public void Cleanup() => spriteResourceManager?.Cleanup();
}
