/*
 * Measures whether opening and closing the side menu leaves anything behind. One opening and close
 * first lets the menu build what it keeps, then the objects under it, the active tweens and the
 * one-shot sounds are counted as a baseline. Fifty more pairs must bring objects and tweens back
 * at once, and sounds after further stepping.
 */
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Bench.Tests;

/// <summary>The side menu of the loaded program's city, opened and closed as its benchmark does, many times between two frames.</summary>
public sealed class SideMenuOpeningTests
{
    [Fact]
    public void WhatAnOpeningAddsIsGoneAfterItsClose()
    {
        using var city = new BenchLoadedCity();
        var menu = BaseHud.Instance?.GetMainMenu() ?? throw new InvalidOperationException("The city has no main menu.");
        menu.Open(false);
        city.Engine.Step();
        menu.Close(false, false);
        city.Engine.StepFor(3);
        Assert.NotEmpty(MainMenuPanel.Of(menu)!.SalesScroller!.listComponents);
        int objects = SubtreeSize(menu.SceneObject);
        int tweens = Tweens.ActiveCount;
        int sounds = SoundManager.Instance!.uiSFXSource!.OneShotCount;

        for (int i = 0; i < 50; i++)
        {
            // No engine step falls between the calls, so each close has to undo its opening
            // without a later frame's help.
            menu.Open(false);
            menu.Close(false, false);
        }

        Assert.Equal(objects, SubtreeSize(menu.SceneObject));
        Assert.Equal(tweens, Tweens.ActiveCount);

        // The openings' sounds play out and are let go.
        city.Engine.StepFor(3);
        Assert.Equal(sounds, SoundManager.Instance!.uiSFXSource!.OneShotCount);
    }

    private static int SubtreeSize(SceneObject root)
    {
        var transforms = new List<Transform>();
        // Inactive children count too, so a leftover that is merely hidden still raises the total.
        root.GetComponentsInChildren(transforms, includeInactive: true);
        return transforms.Count;
    }
}
