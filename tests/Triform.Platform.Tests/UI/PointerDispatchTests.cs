/*
 * Tests which control receives a pointer or a shortcut key, and which events follow. UiScene
 * builds overlapping canvases and buttons, the host taps, holds and releases, and the bound
 * Receiver methods append to Calls, so event order can be compared as a list. A press is settled
 * from the top down: higher canvas sort order first, then later siblings, and the first control or
 * blocker found takes it. Pointer and key share the down and up events, but a pointer click comes
 * on release and a key click on the press.
 */
using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

public class PointerDispatchTests
{
    private readonly UiScene s = new();

    [Fact]
    public void TheTopmostControlTakesThePointer()
    {
        var hud = s.Canvas("Hud");
        s.Button(hud, "Under", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Say), "under");
        var over = s.Button(hud, "Over", new Vector2(50f, 0f)).BindClick(s.Receiver, nameof(Receiver.Say), "over");

        // The overlap (50..100) goes to the later sibling; the part only the first covers still reaches it.
        s.Host.Tap(new Vector2(75f, 25f));
        s.Host.Tap(new Vector2(25f, 25f));
        Assert.Equal(new[] { "say over", "say under" }, s.Calls);

        // A canvas with a higher sort order is on top even though it comes earlier in the scene.
        s.Calls.Clear();
        var dialog = s.E.Create("Dialog");
        dialog.AddComponent(new Canvas { SortOrder = 5 });
        s.Button(dialog, "Yes", new Vector2(60f, 10f)).BindClick(s.Receiver, nameof(Receiver.Say), "yes");
        s.Host.Tap(new Vector2(75f, 25f));
        Assert.Equal(new[] { "say yes" }, s.Calls);
        // Pressing the covered button by name taps where a player would, so the dialog's button takes it.
        Assert.Contains("covered by 'Yes'", Assert.Throws<InvalidOperationException>(() => s.Host.Press("Over")).Message);
        // The failed press was still a real tap, so Yes received it and was recorded a second time
        // before the exception.
        Assert.Equal(new[] { "say yes", "say yes" }, s.Calls);

        dialog.SetActive(false);
        s.Host.Press("Over");
        Assert.Equal(new[] { "say yes", "say yes", "say over" }, s.Calls);
        // Over was clicked by the first tap and by the last press; the covered press did not
        // count.
        Assert.Equal(2, over.ClickCount);
    }

    [Fact]
    public void BlockersStopThePointerAndPlainImagesLetItThrough()
    {
        var hud = s.Canvas("Hud");
        s.Button(hud, "Fire", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Ping));
        var glow = s.Box(hud, "Glow", Vector2.Zero, new Vector2(300f, 300f)).AddComponent<UiImage>();
        var label = s.Box(hud, "Caption", Vector2.Zero, new Vector2(300f, 300f)).AddComponent<Label>();
        label.Text = "over the button";

        // Both the image and the label lie over Fire here, and neither stops the press.
        s.Host.Press("Fire");
        Assert.Single(s.Calls);

        glow.BlocksPointer = true;
        Assert.Contains("covered by 'Glow'", Assert.Throws<InvalidOperationException>(() => s.Host.Press("Fire")).Message);

        // A covering button that is not usable blocks too.
        glow.BlocksPointer = false;
        s.Button(hud, "Locked", Vector2.Zero, new Vector2(300f, 300f)).Interactable = false;
        Assert.False(s.Host.TryPress("Fire"));
        // The count is still the one from the first press, so neither the blocker nor the locked
        // button let a click through.
        Assert.Single(s.Calls);
    }

    [Fact]
    public void PointerDownAndUpBindingsFollowTheHold()
    {
        var flyer = s.Canvas("FlyerControls");
        var up = s.Button(flyer, "Upward", Vector2.Zero)
            .BindPointerDown(s.Receiver, nameof(Receiver.Pointer_down_upward))
            .BindPointerUp(s.Receiver, nameof(Receiver.Pointer_up_upward))
            .BindClick(s.Receiver, nameof(Receiver.Ping));

        s.Host.PressDown("Upward");
        s.Host.Step(5);
        // Five frames of holding give one down event, and no click yet.
        Assert.Equal(new[] { "down" }, s.Calls);
        Assert.True(up.IsHeldByPointer);
        Assert.Equal(ControlState.Pressed, up.VisualState);
        s.Host.PressUp("Upward");
        // The up event comes before the click when the pointer is released over the button.
        Assert.Equal(new[] { "down", "up", "ping" }, s.Calls);

        // Sliding off before letting go: the up still comes, the click does not.
        s.Calls.Clear();
        s.Host.PressDown("Upward");
        // The pointer moves away while still down. The button loses its pressed look but keeps the
        // hold, which is why it still gets the up event.
        s.E.Input.SetPointer(new Vector2(600f, 400f), true);
        s.Host.Step();
        Assert.Equal(ControlState.Normal, up.VisualState);
        s.Host.ReleasePointer();
        Assert.Equal(new[] { "down", "up" }, s.Calls);
    }

    [Fact]
    public void AHoldButtonHiddenWhileHeldLetsGoOnTheNextFrame()
    {
        var flyer = s.Canvas("FlyerControls");
        s.Button(flyer, "Upward", Vector2.Zero)
            .BindPointerDown(s.Receiver, nameof(Receiver.Pointer_down_upward))
            .BindPointerUp(s.Receiver, nameof(Receiver.Pointer_up_upward));
        s.Host.PressDown("Upward");
        flyer.SetActive(false);
        // The up event is sent during this step, without the pointer being released. Otherwise a
        // control that works while held would stay on after its button vanished.
        s.Host.Step();
        Assert.Equal(new[] { "down", "up" }, s.Calls);
        Assert.Null(s.E.Ui.PressedControl);
        s.Host.ReleasePointer();
        // The real release comes later and must not send a second up event.
        Assert.Equal(2, s.Calls.Count);
    }

    [Fact]
    public void ATapShorterThanAFrameStillClicks()
    {
        var hud = s.Canvas("Hud");
        s.Button(hud, "Pause", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Ping));
        s.E.Input.SetPointer(new Vector2(10f, 10f), true);
        // Press and release both happen before a frame is stepped. The input has to remember the
        // press, because its final state alone says that nothing is down.
        s.E.Input.SetPointer(new Vector2(10f, 10f), false);
        s.Host.Step();
        Assert.Equal(new[] { "ping" }, s.Calls);
    }

    [Fact]
    public void ShortcutPressesTheTopmostShownButtonOnce()
    {
        var hud = s.Canvas("Hud");
        var pause = s.Button(hud, "Pause", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Say), "pause");
        pause.Shortcut = "Cancel";
        var panel = s.Canvas("PausePanel", sortOrder: 1);
        var resume = s.Button(panel, "Resume", Vector2.Zero).BindClick(s.Receiver, nameof(Receiver.Say), "resume");
        resume.Shortcut = "Cancel";
        panel.SetActive(false);

        s.Host.Hold("Cancel");
        // The key is held for three frames but clicks once, and the click is there before the key
        // is released.
        s.Host.Step(3);
        Assert.Equal(new[] { "say pause" }, s.Calls);
        Assert.Equal(ControlState.Pressed, pause.VisualState);

        s.Host.Release("Cancel");
        // A frame has to pass with the key up so that the next hold counts as a new press.
        s.Host.Step();
        panel.SetActive(true);
        s.Host.Hold("Cancel");
        s.Host.Step();
        Assert.Equal(new[] { "say pause", "say resume" }, s.Calls);

        s.Host.Release("Cancel");
        s.Host.Step();
        // A disabled button still takes the key. Pause has the same shortcut but lies underneath,
        // so it must not react and the count stays at 2.
        resume.Interactable = false;
        s.Host.Hold("Cancel");
        s.Host.Step();
        Assert.Equal(2, s.Calls.Count);
    }

    [Fact]
    public void AKeyCannotPressAButtonAPanelCoversAndTheButtonOnTopGetsIt()
    {
        var hud = s.Canvas("Hud");
        s.Button(hud, "Resume", new Vector2(100f, 100f)).BindClick(s.Receiver, nameof(Receiver.Say), "resume").Shortcut = "Cancel";
        s.Button(hud, "Fire", new Vector2(400f, 100f)).BindClick(s.Receiver, nameof(Receiver.Say), "fire").Shortcut = "Fire";
        var loading = s.Canvas("Loading", sortOrder: 1);
        // The image covers the whole 1280 by 720 screen and blocks the pointer, so both buttons on
        // the lower canvas are out of reach for keys too.
        s.Box(loading, "Face", Vector2.Zero, new Vector2(1280f, 720f)).AddComponent<UiImage>().BlocksPointer = true;
        // Skip is added after Face and so lies above it; it shares the Fire key with the covered
        // button.
        s.Button(loading, "Skip", new Vector2(600f, 600f)).BindClick(s.Receiver, nameof(Receiver.Say), "skip").Shortcut = "Fire";

        foreach (var key in new[] { "Cancel", "Fire" })
        {
            s.Host.Hold(key);
            s.Host.Step();
            s.Host.Release(key);
            s.Host.Step();
        }
        // Cancel finds only the covered Resume and does nothing, while Fire goes to Skip.
        Assert.Equal(new[] { "say skip" }, s.Calls);

        // Hiding the cover brings Resume back within reach, which shows that the covering alone
        // had held its key back.
        loading.SetActive(false);
        s.Host.Hold("Cancel");
        s.Host.Step();
        Assert.Equal(new[] { "say skip", "say resume" }, s.Calls);
    }

    [Fact]
    public void AShortcutHoldsAndReleasesLikeThePointer()
    {
        var hud = s.Canvas("Hud");
        var fire = s.Button(hud, "Fire", Vector2.Zero)
            .BindPointerDown(s.Receiver, nameof(Receiver.Pointer_down_upward))
            .BindPointerUp(s.Receiver, nameof(Receiver.Pointer_up_upward));
        fire.Shortcut = "Fire1";

        s.Host.Hold("Fire1");
        s.Host.Step(4);
        // Holding the key for four frames sends one down event, as the pointer does.
        Assert.Equal(new[] { "down" }, s.Calls);
        s.Host.Release("Fire1");
        s.Host.Step();
        Assert.Equal(new[] { "down", "up" }, s.Calls);
        // The click is counted even though no click method is bound, and the release does not add
        // another.
        Assert.Equal(1, fire.ClickCount);
    }
}
