using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The collapsed chat line along the bottom of the HUD: the newest line of the room shown, or nothing.</summary>
public partial class ChatCollapsedPanel : Component
{
    public Label? lineText;

    public void SetLine(string line)
    {
        if (lineText != null)
        {
            lineText.Text = line;
        }
    }
}
