using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Widgets.Objectives;

// An objective's name comes from the server at any length, and its row is as high as the panel leaves it: a name of
// two lines at the HUD's small text stood past the row onto the panel's top edge. A long name is drawn smaller, down to
// the smallest text, and one still too long loses its last words to an ellipsis.
public partial class HudQuestContainer
{
    // The size the line is drawn at when it fits, as the blueprint styled it.
    public float infoTextSize;

    private void SetInfoText(string text)
    {
        if (infoText == null)
        {
            return;
        }

        float size = infoTextSize > 0f ? infoTextSize : infoText.FontSize;
        infoText.FontSize = size;
        infoText.Text = text;
        while (!Fits() && size > UiTextSizes.Smallest)
        {
            size = MathF.Max(UiTextSizes.Smallest, size - 2f);
            infoText.FontSize = size;
        }

        string shown = text;
        while (!Fits() && shown.LastIndexOf(' ') is > 0 and int cut)
        {
            shown = shown[..cut].TrimEnd(' ', ':', ',', '.');
            infoText.Text = shown + "\u2026";
        }
    }

    private bool Fits() => infoText!.GetPreferredValues(InfoTextWidth).Y <= InfoRowHeight;
}
