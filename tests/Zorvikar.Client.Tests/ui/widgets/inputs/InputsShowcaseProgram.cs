/*
 * Draws one screen of input widgets, which InputsShowcaseScreenTests compares with a reference
 * image. Run hands Build to ShowcaseWindow, and Build fills a column from top to bottom with
 * captions and rows. Name checks go out through a PlayerWorld as queued commands, so Build decides
 * which check stays waiting and how the others are answered. Order matters: commands are picked
 * from the queue by position, and focus is given at the very end.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Inputs;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --inputs-showcase FILE</c>
/// draws plain fields in their active, default and error looks, validated name fields empty, too short, checking
/// with the server (the spinner), found free and found taken, and an open dropdown whose second option is picked;
/// then writes the screen to FILE.
/// </summary>
public static class InputsShowcaseProgram
{
    public const string Option = "--inputs-showcase";
    /// <summary>
    /// The screen test compares at this size, so changing either number also calls for a new
    /// reference image.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 12;

    public static int Run(string[] args)
    {
        // Disposed after ShowcaseWindow.Run has returned, because Build uses the world during that
        // call.
        using var world = new PlayerWorld();
        return ShowcaseWindow.Run(args, Option, "Inputs", (Width, Height), Frames, _ => Build(world));
    }

    private static void Build(PlayerWorld world)
    {
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        var commands = new QueuedCommands(world.Game);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        VerticalLayoutGroup column = ShowcaseWindow.Column(inset: 40, spacing: 14);
        UiTheme theme = UiTheme.Default;

        Caption(column, "Plain fields: active, default, error");
        ZorvikInputField active = PlainFields(Row(column), theme);

        Caption(column, "Name fields: empty, too short, checking with the server");
        HorizontalLayoutGroup first = Row(column);
        NameField(first, string.Empty);
        NameField(first, "ab");
        // This check gets no answer, which leaves the field in its checking look.
        NameField(first, "Waiting").TryUniquePlayerNameCheck();
        // Takes the waiting check off the queue, so that the next Take returns the two later
        // checks at indexes 0 and 1.
        commands.Take();

        Caption(column, "Name fields: found free, found taken");
        HorizontalLayoutGroup second = Row(column);
        InputFieldCustomised free = NameField(second, "Newcomer");
        free.TryUniquePlayerNameCheck();
        InputFieldCustomised taken = NameField(second, "Second");
        taken.TryUniquePlayerNameCheck();
        List<NetCommand> sent = commands.Take();
        // Answers are matched by sending order: sent[0] is the check for Newcomer, sent[1] the one
        // for Second.
        Answer(world, sent[0], exists: false);
        Answer(world, sent[1], exists: true);

        Caption(column, "Dropdown: open, the second option picked");
        OpenDropdown(Row(column));
        // Focus comes last, so that nothing built after the Search field can take it away; being
        // selected is what gives that field its active colours.
        active.inputField!.Select();
    }

    /// <summary>Plain fields in their default look, in error and one to be focused, which is returned.</summary>
    internal static ZorvikInputField PlainFields(HorizontalLayoutGroup row, UiTheme theme)
    {
        ZorvikInputField active = PlainField(row, "Search", theme);
        PlainField(row, "Quantity", theme);
        PlainField(row, "Coordinates", theme).SetState(InputFieldState.Error);
        return active;
    }

    /// <summary>A dropdown of four languages, opened, its second option picked.</summary>
    internal static ZorvikDropdown OpenDropdown(HorizontalLayoutGroup row)
    {
        ZorvikDropdown dropdown = ZorvikDropdown.Blueprint.Instantiate(row.SceneObject);
        dropdown.SceneObject.SetActive(true);
        // Each model gets its list position as its second argument, so English has 1, the number
        // picked below.
        dropdown.Init(new EngineComponentContext(dropdown, null), new[] { "Any language", "English", "German", "Spanish" }.Select((name, i) => new DropdownModel(name, i)), 0);
        dropdown.toggle!.isOn = true;
        dropdown.SetSelected(1);
        // Set again after the pick, so that the list is open in the picture even if picking an
        // option closes it.
        dropdown.toggle.isOn = true;
        return dropdown;
    }

    private static ZorvikInputField PlainField(HorizontalLayoutGroup row, string placeholder, UiTheme theme)
    {
        InputField input = StockWidgets.InputField(row.RectTransform, placeholder, style: theme.FieldStyle() with { Size = new Vector2(360f, 56f) });
        LayoutElement size = input.SceneObject.AddComponent<LayoutElement>();
        (size.PreferredWidth, size.PreferredHeight) = (360f, 56f);
        // The 52 inset against a height of 56 leaves a strip 4 units thick as the border.
        Engine.Ui.Graphics.Image border = UiObjects.Create<Engine.Ui.Graphics.Image>("Border", input.RectTransform, image => image.RectTransform.Stretch(0f, 0f, 0f, 52f));
        border.RaycastTarget = false;
        // The object is inactive while the component is added and filled, so the field is first
        // enabled with its input, border and colours in place.
        input.SceneObject.SetActive(false);
        ZorvikInputField field = input.SceneObject.AddComponent<ZorvikInputField>();
        field.inputField = input;
        field.borderImage = border;
        field.defaultStateColours = Colours(theme.Palette.DarkInk, theme.Palette.Neutral);
        field.activeStateColours = Colours(theme.Palette.DarkInk, theme.Palette.Accent);
        field.errorStateColours = Colours(theme.Palette.Error, theme.Palette.Error);
        input.SceneObject.SetActive(true);
        return field;

        // The background is the same in the three states; text and border colours tell them apart.
        ZorvikInputFieldColours Colours(Color text, Color border) =>
            new() { textColour = text, backgroundColour = theme.Palette.Field, borderColour = border };
    }

    /// <summary>A validated player-name field holding <paramref name="text"/>.</summary>
    internal static InputFieldCustomised NameField(HorizontalLayoutGroup row, string text)
    {
        InputFieldCustomised field = InputFieldCustomised.Blueprint.Instantiate(row.SceneObject);
        field.validationType = InputValidation.PlayerName;
        field.SceneObject.SetActive(true);
        // The text is set after the validation type and the activation, so a live field judges it
        // as a player name; that is how "ab" comes to show as too short.
        field.Text = text;
        return field;
    }

    /// <summary>Answers a name check as the server would: the name exists or not.</summary>
    internal static void Answer(PlayerWorld world, NetCommand command, bool exists)
    {
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse("{\"data\": {\"exists\": " + (exists ? "true" : "false") + "}}") });
        world.Dispatch();
        // A second round runs work that the first one may have queued.
        world.Dispatch();
    }

    private static void Caption(VerticalLayoutGroup column, string text) => ShowcaseWindow.Caption(column.RectTransform, text, 26f, 32f);

    private static HorizontalLayoutGroup Row(VerticalLayoutGroup column) => ShowcaseWindow.Row(column.RectTransform, 56f, 20f);
}
