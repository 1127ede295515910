
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The icons of the dialogue's faction speakers.</summary>
public sealed class SpriteResourceMapDialogueIcons : SpriteResourceMap<DialogueIconType>
{
}
