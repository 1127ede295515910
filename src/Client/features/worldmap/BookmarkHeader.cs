/*
 * Takes a typed cell and moves the world map to it. Build wires both fields to OnInputChanged,
 * which marks the edited field and switches the go button, while OnGoClick checks the pair again
 * before it zooms. Both checks use the realm subtype last given to Init, so Init has to run before
 * the player types for the limits to be those of the realm shown.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The bookmark window's coordinate entry: an x and a y checked against the realm's size, and a go button.</summary>
public sealed class BookmarkHeader : Component
{
    /// <summary>The x and y fields, each after its label, then the go button.</summary>
    public static readonly Blueprint<BookmarkHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Bookmark Header", Build);

    public Label? xLabel;
    public ZorvikInputField? inputX;
    public Label? yLabel;
    public ZorvikInputField? inputY;
    public Button? goButton;

    /// <summary>
    /// Null until Init. Setting it does not check text already typed; that waits for the next edit
    /// or the go click.
    /// </summary>
    private string? realmSubtype;

    public void Init(string? realmSubtype) => this.realmSubtype = realmSubtype;

    // Each field is checked alone: the other one's text is looked at only when go is pressed.
    private void OnInputChanged(ZorvikInputField? input)
    {
        if (input?.inputField is not { } field)
        {
            return;
        }

        // The state a field takes when its text is no error: Active while it has the focus,
        // Default otherwise.
        InputFieldState resting = field.IsFocused ? InputFieldState.Active : InputFieldState.Default;
        if (string.IsNullOrEmpty(field.Text))
        {
            // Empty text is not marked as an error, yet it turns go off, even when the other field
            // holds a valid number.
            input.SetState(resting);
            SetGo(false);
            return;
        }

        bool valid = SharedWorldMapUtils.ValidateRealmLocationAxis(realmSubtype, field.Text, out _) == RealmLocationTextValidation.Success;
        input.SetState(valid ? resting : InputFieldState.Error);
        SetGo(valid);
    }

    private void SetGo(bool enabled)
    {
        if (goButton != null)
        {
            goButton.Interactable = enabled;
        }
    }

    private void OnGoClick()
    {
        // The button's state follows only the field edited last, so both texts are checked here,
        // and x and y are used only on Success.
        if (SharedWorldMapUtils.ValidateRealmLocationInput(realmSubtype, inputX?.inputField?.Text, inputY?.inputField?.Text, out int x, out int y) == RealmLocationTextValidation.Success
            && CoreWorldMapController.Instance is { } map && map.GetCurrentSelection() != null)
        {
            map.ZoomToTile(x, y, true);
        }
    }

    private static BookmarkHeader Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform row = root.EnsureRectTransform();
        Engine.Ui.Layout.HorizontalLayoutGroup layout = root.AddComponent<Engine.Ui.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        BookmarkHeader header = root.AddComponent<BookmarkHeader>();
        header.xLabel = WindowParts.Text("X Label", row, "X", theme.TitleStyle(), TextAnchor.MiddleRight);
        header.inputX = ZorvikInputField.ShortField(row, "Input X");
        header.yLabel = WindowParts.Text("Y Label", row, "Y", theme.TitleStyle(), TextAnchor.MiddleRight);
        header.inputY = ZorvikInputField.ShortField(row, "Input Y");
        header.goButton = WindowParts.Button(row, Text(WorldMapCoordinatesMenu.GotoKey, WorldMapCoordinatesMenu.GotoFallback), ButtonSkinType.Primary, ButtonScaleType.Small, name: "Go Button");
        // Go starts off, as no text has been checked yet; the first edit that passes turns it on.
        header.goButton.Interactable = false;
        header.goButton.OnClick.AddListener(header.OnGoClick);
        ZorvikInputField x = header.inputX;
        ZorvikInputField y = header.inputY;
        // Each listener hands over its own field, so one handler serves both. The fields must
        // exist by now, with the inner inputField set by ShortField.
        x.inputField!.OnValueChanged.AddListener(_ => header.OnInputChanged(x));
        y.inputField!.OnValueChanged.AddListener(_ => header.OnInputChanged(y));
        return header;
    }

    /// <summary>
    /// The fallback is used again if the lookup gives null, so the result is never null.
    /// </summary>
    private static string Text(string key, string fallback) => LanguageContext.GetScriptLanguageEntry(key, fallback) ?? fallback;
}
