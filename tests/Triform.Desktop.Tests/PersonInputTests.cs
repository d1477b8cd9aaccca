/*
 * Drives InputFeed with fake devices and a headless engine, and checks both what PersonActed
 * reports and what reaches the game's input. Feed passes the devices' state on to the game, Watch
 * only looks for a person, and HoldOff keeps whatever is down at that moment from the game until
 * it is let go. xUnit builds a new instance for each test and each data row, so every case starts
 * with a fresh feed that has read the cursor once.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Input;
using Triform.Desktop.Tests.Support;
using Triform.Platform.Hosting;
using Triform.Platform.Input;

namespace Triform.Desktop.Tests;

/// <summary>What the feed takes for a person at the devices, and how it keeps a held touch from the game.</summary>
public class PersonInputTests
{
    private readonly HeadlessHost host = new();
    private readonly FakeDevices devices = new() { MousePosition = new Vector2(300f, 200f) };
    private readonly InputFeed feed;

    public PersonInputTests()
    {
        feed = new InputFeed(devices);
        // The first read only learns where the cursor is.
        Assert.False(Read());
    }

    /// <summary>
    /// One frame: the feed fills the engine's input, then the step lets the engine use it. The
    /// result tells whether this read saw a person.
    /// </summary>
    private bool Read()
    {
        feed.Feed(host.Engine.Input);
        host.Step();
        // The press count belongs to a single read; left at 1, it would make the next read see
        // another click.
        devices.MousePresses = 0;
        return feed.PersonActed;
    }

    [Theory]
    [InlineData("a key tapped")]
    [InlineData("a key held")]
    [InlineData("a movement key held")]
    [InlineData("a click")]
    [InlineData("the button held")]
    [InlineData("the mouse moved")]
    [InlineData("a gamepad button")]
    [InlineData("the gamepad stick")]
    public void EachKindOfTouchIsAPerson(string touch)
    {
        switch (touch)
        {
            case "a key tapped": devices.Tap(KeyboardKey.F5); break;
            case "a key held": devices.Keys.Add(KeyboardKey.J); break;
            case "a movement key held": devices.Keys.Add(KeyboardKey.Left); break;
            case "a click": devices.MousePresses = 1; break;
            case "the button held": devices.MouseDown = true; break;
            case "the mouse moved": devices.MousePosition += new Vector2(3f, 0f); break;
            case "a gamepad button":
                devices.GamepadAvailable = true;
                devices.Pads.Add(GamepadButton.MiddleLeft);
                break;
            default:
                devices.GamepadAvailable = true;
                devices.Axes[GamepadAxis.LeftY] = -0.6f;
                break;
        }
        Assert.True(Read());
        // A second read with nothing changed: whatever is still held goes on counting as a person,
        // while a tap, a click or a cursor that has stopped counts once.
        Assert.Equal(touch is "a key held" or "a movement key held" or "the button held" or "a gamepad button" or "the gamepad stick", Read());
    }

    [Fact]
    public void AStillCursorAWornStickAndKeysOutsideTheWindowAreNobody()
    {
        devices.GamepadAvailable = true;
        // Half the dead zone, so a stick that rests slightly off centre is not taken for a hand.
        devices.Axes[GamepadAxis.LeftX] = InputFeed.StickDeadZone * 0.5f;
        Assert.False(Read());
        devices.WindowFocused = false;
        devices.Tap(KeyboardKey.A);
        devices.MousePosition += new Vector2(40f, 40f);
        Assert.False(Read());
    }

    [Fact]
    public void WatchingTellsOfAPersonAndGivesTheGameNothing()
    {
        devices.Hold(KeyboardKey.J);
        // Watch is not given the engine's input, so the held key is noticed without being passed
        // on.
        feed.Watch();
        host.Step();
        Assert.True(feed.PersonActed);
        Assert.False(host.Engine.Input.GetButton(InputNames.Fire));
    }

    [Fact]
    public void WhatIsHeldWhenControlComesBackCountsOnlyOnceLetGoAndPressedAgain()
    {
        devices.Hold(KeyboardKey.Enter);
        devices.MouseDown = true;
        devices.MousePresses = 1;
        feed.Watch();
        // Called while Enter and the button are down. The unread press count is still 1, so the
        // first read below also proves that this click is swallowed.
        feed.HoldOff();
        for (int i = 0; i < 3; i++)
        {
            Read();
            Assert.False(host.Engine.Input.GetButton(InputNames.Submit));
            Assert.False(host.Engine.Input.PointerHeld);
            Assert.False(host.Engine.Input.PointerPressed);
        }
        devices.Release(KeyboardKey.Enter);
        devices.MouseDown = false;
        // The feed must see both up before a new press can count. No release is reported either,
        // since the game was never told of the press.
        Read();
        Assert.False(host.Engine.Input.PointerReleased);
        devices.Hold(KeyboardKey.Enter);
        devices.MouseDown = true;
        devices.MousePresses = 1;
        Read();
        Assert.True(host.Engine.Input.GetButtonDown(InputNames.Submit));
        Assert.True(host.Engine.Input.PointerPressed);
    }
}
