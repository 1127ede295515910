using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.CityView;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>The steps by input that several play-throughs take.</summary>
internal static class PlaySteps
{
    /// <summary>Waits for the city, at the start or after a restart, and reads the HUD's figures against the server's.</summary>
    public static void WaitForTheCity(PlayThrough play)
    {
        play.StepUntil(
            () => SceneTransitionController.Instance is { IsTransitionInProgress: false } && HudStateManager.Instance?.GetState() == HudState.PlayerBase,
            "the city", TimeSpan.FromMinutes(2));
        HudAgreement.Check(play, "the city's start");
    }

    /// <summary>Waits for the world map, its switch over and its grids settled for a second.</summary>
    public static void WaitForTheWorldMap(PlayThrough play)
    {
        play.StepUntil(() => SceneTransitionController.Instance is { IsTransitionInProgress: false } && HudStateManager.Instance?.GetState() == HudState.WorldMap,
            "the world map", TimeSpan.FromMinutes(1));
        play.StepFrames(60);
    }

    /// <summary>
    /// Claims the day's reward in the window offered over the city, takes its reward window and closes the daily one;
    /// the first week's third and seventh claims start their collect tutorial, whose line is then read.
    /// </summary>
    public static void ClaimTheDaysReward(PlayThrough play)
    {
        play.Tap("Claim reward");
        play.Tap("Continue");
        play.Tap("X");
        if (play.Context.Read(() => Player.GetCurrentPlayer()!.GetCounterQuantity(Counter.Dailies)) is 3 or 7)
        {
            ReadTheTutorialsLine(play);
        }
    }

    /// <summary>Taps the tutorial's line away once it stands over the screen and takes a tap.</summary>
    public static void ReadTheTutorialsLine(PlayThrough play)
    {
        play.StepUntil(() => TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true, continueButton: { } tap } && play.Engine.WhyNotClickable(tap) is null,
            "the tutorial's line", TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.Click(TutorialUIController.Instance!.DialogPanel!.continueButton!));
        play.StepUntil(() => TutorialController.GetTutorialController()?.IsTutorialActive() != true, "the tutorial's end", TimeSpan.FromSeconds(30));
    }

    /// <summary>Taps a structure in the city where the player sees the top of it.</summary>
    public static void TapStructure(PlayThrough play, long uid)
    {
        play.StepUntil(() => CityViewPoints.StructuresSpawned() && Player.GetCurrentHome()?.GetStructureByUid(uid) is not null, "the city's structures", TimeSpan.FromSeconds(10));
        Vector2 top = play.Context.Read(() => CityViewPoints.Screen(CityViewPoints.TopOf(CityViewPoints.Instance(uid))));
        play.Context.Run(() => play.Engine.MoveMouse(top.X, top.Y));
        play.StepFrames(1);
        play.Context.Run(() => play.Engine.ClickAt(top.X, top.Y));
        play.StepFrames(30);
        HudAgreement.Check(play, "the tap on structure " + uid);
    }

    /// <summary>Clicks the selected tile's radial button for that action, once it stands clickable.</summary>
    public static void ClickAction(PlayThrough play, CityTileActionType action)
    {
        CityTileActionButton? Button() => CityTileSelectionController.Instance?.GetActionPanel()?.GetButton(action) is { button: { } button } found
            && play.Engine.WhyNotClickable(button) is null ? found : null;

        play.StepUntil(() => Button() is not null, "the radial's " + action, TimeSpan.FromSeconds(10));
        play.Context.Run(() => play.Engine.Click(Button()!.button!));
        play.StepFrames(30);
        HudAgreement.Check(play, "the radial's " + action);
    }

    /// <summary>Taps the button that carries a shown text (a ring button's caption sits beside its face), once it takes clicks.</summary>
    public static void TapButtonOf(PlayThrough play, string text)
    {
        Transform? Button()
        {
            ShownText? shown = play.Engine.ShownTexts().LastOrDefault(candidate => candidate.Text == text);
            Transform? button = shown is null ? null : (ExecuteEvents.GetEventHandler<IPointerClickHandler>(shown.Label.SceneObject) ?? shown.Label.SceneObject).Transform;
            return button is not null && play.Engine.WhyNotClickable(button) is null ? button : null;
        }

        play.StepUntil(() => Button() is not null, "the button of \"" + text + "\"", TimeSpan.FromSeconds(10));
        play.Context.Run(() => play.Engine.Click(Button()!));
        play.StepFrames(30);
        HudAgreement.Check(play, "the tap on the button of \"" + text + "\"");
    }

    // The chat window from the strip at the bottom, switched to the room of that kind by its tab.
    public static void OpenChatRoom(PlayThrough play, ChatRoomType type)
    {
        if (play.Find<ChatExpandedPanel>() is null)
        {
            play.Tap("^");
        }

        ChatRoomButton? Tab() => play.Find<ChatExpandedPanel>()?.roomButtonPanel?.SceneObject is { } tabs
            && Tabs(tabs).FirstOrDefault(tab => tab.chatRoom.roomType == type) is { button: { } button } tab && play.Engine.WhyNotClickable(button) == null ? tab : null;

        play.StepUntil(() => Tab() is not null, "the chat's " + type + " tab", TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.Click(Tab()!.button!));
        play.StepUntil(() => ChatManager.Get()?.ActiveRoom.roomType == type, "the " + type + " room shown", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
    }

    private static List<ChatRoomButton> Tabs(Zorvikar.Engine.SceneObject tabs)
    {
        var found = new List<ChatRoomButton>();
        tabs.GetComponentsInChildren(found, false);
        return found;
    }
}
