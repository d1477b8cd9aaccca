/*
 * Checks that a tape of captured input survives being written as text and drives a second engine
 * to the same result. Capture is called after a frame's input is set and before Step; on replay,
 * Apply takes that same place. Frame turns what the engine shows after each step into a string, so
 * the two runs can be compared as lists. Malformed text must give null and an error message.
 */
using System.Numerics;
using Triform.Platform.Hosting;
using Triform.Platform.Input;

namespace Triform.Platform.Tests.Input;

/// <summary>A recorded run of virtual input, written as text, read back and fed again frame by frame.</summary>
public class InputTapeTests
{
    [Fact]
    public void WhatWasFedComesBackTheSameFrameByFrameThroughText()
    {
        var played = new HeadlessHost();
        var input = played.Engine.Input;
        var tape = new InputTape();
        var seen = new List<string>();

        // Frame 0: a tap goes down and the stick leans; 1: the tap comes up, fire held; 2: fire let go, stick back.
        input.SetPointer(new Vector2(640.25f, 462f), true);
        // A value with many digits, so a tape that rounded floats in its text would show up in the
        // comparison.
        input.SetAxis(InputNames.Horizontal, 0.1234567f);
        tape.Capture(input);
        played.Step();
        seen.Add(Frame(played));
        input.SetPointer(new Vector2(640.25f, 462f), false);
        input.SetButton(InputNames.Fire, true);
        tape.Capture(input);
        played.Step();
        seen.Add(Frame(played));
        input.SetButton(InputNames.Fire, false);
        input.SetAxis(InputNames.Horizontal, 0f);
        tape.Capture(input);
        played.Step();
        seen.Add(Frame(played));

        var text = new StringWriter();
        tape.Write(text);
        var back = InputTape.Read(new StringReader(text.ToString()), out string error);
        Assert.True(back != null, error);
        Assert.Equal(3, back!.Frames.Count);

        var replayed = new HeadlessHost();
        var again = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            back.Apply(i, replayed.Engine.Input);
            replayed.Step();
            again.Add(Frame(replayed));
        }
        Assert.Equal(seen, again);
        // These three guard against two lists that agree only because neither run saw any input.
        Assert.Contains("pressed", seen[0]);
        Assert.Contains("fire down", seen[1]);
        Assert.Contains("fire up", seen[2]);

        // Past the end everything is let go.
        replayed.Engine.Input.SetButton(InputNames.Jump, true);
        // Frames 0 to 2 exist, so 3 is the first index past the end. Jump is set just before to
        // show that Apply clears it.
        back.Apply(3, replayed.Engine.Input);
        replayed.Step();
        Assert.False(replayed.Engine.Input.GetButton(InputNames.Jump));
    }

    /// <summary>
    /// After the two cases without a header, each one spoils a single part of a frame line: a
    /// missing column, a bad third number, a word for a number, an empty button name, a NaN axis
    /// and an axis without a name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a shopping list\n")]
    [InlineData(InputTape.Header + "\n1 2 0\t-\n")]
    [InlineData(InputTape.Header + "\n1 2 3\t-\t-\n")]
    [InlineData(InputTape.Header + "\nx 2 0\t-\t-\n")]
    [InlineData(InputTape.Header + "\n1 2 0\tFire,\t-\n")]
    [InlineData(InputTape.Header + "\n1 2 0\t-\tHorizontal=NaN\n")]
    [InlineData(InputTape.Header + "\n1 2 0\t-\t=0.5\n")]
    public void SomethingThatIsNotATapeIsRefusedWithTheReason(string text)
    {
        Assert.Null(InputTape.Read(new StringReader(text), out string error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// Must be called right after Step, since edges last one frame. The R format prints the axis
    /// with enough digits to tell any two floats apart.
    /// </summary>
    private static string Frame(HeadlessHost host)
    {
        var i = host.Engine.Input;
        return $"{i.PointerPosition} held={i.PointerHeld} {(i.PointerPressed ? "pressed" : "")}{(i.PointerReleased ? "released" : "")} " +
               $"{(i.GetButtonDown(InputNames.Fire) ? "fire down" : "")}{(i.GetButtonUp(InputNames.Fire) ? "fire up" : "")} h={i.GetAxis(InputNames.Horizontal):R}";
    }
}
