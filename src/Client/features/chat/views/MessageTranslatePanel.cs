using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Views;

/// <summary>A row's translate button: its face, tinted by what the row shows, and its label.</summary>
public class MessageTranslatePanel : Component
{
    public EventButton? button;
    public Graphic? buttonGraphic;
    public Label? buttonText;
}
