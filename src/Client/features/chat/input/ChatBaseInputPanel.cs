using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's input line: a field the player types a message into.</summary>
public partial class ChatBaseInputPanel : Component
{
    public InputField? inputField;

    /// <summary>The context the panel was prepared with; none before <see cref="Init"/>.</summary>
    public IPanelContext? Context { get; private set; }

    /// <summary>Prepares the panel with the context its loads go through.</summary>
    public void Init(IPanelContext context) => Context = context;
}
