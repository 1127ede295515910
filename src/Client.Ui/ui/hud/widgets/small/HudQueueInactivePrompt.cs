using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

/// <summary>The prompt shown while a queue stands idle.</summary>
public class HudQueueInactivePrompt : Component
{
    public Image? characterImage;
    public Label? promptText;

    /// <summary>Shows the prompt; the character keeps the picture set on it.</summary>
    public void Init(Sprite? characterSprite, string? promptString)
    {
        if (promptText != null)
        {
            promptText.Text = promptString ?? string.Empty;
        }
    }
}
