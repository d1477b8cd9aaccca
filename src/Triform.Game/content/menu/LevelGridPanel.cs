/*
 * Builds the level-selection screen and hands its pieces to the two components that run it:
 * level_selection for the playable and locked looks, level_next_controller for the pages. Build
 * lays out each page, adds two objects per level at the same spot and appends them to 1-based
 * lists, so list order must follow level order. The page and button animations come from two
 * graphs made once and shared by the controllers. Pages start hidden and the pulses start
 * disabled, so nothing shows or moves until those components act.
 */
using System.Globalization;
using System.Numerics;
using Triform.Game.content.kit;
using Triform.Game.content.levels;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.menu;

/// <summary>
/// The level-selection panel: fifteen levels on pages of five, each level a playable button or its locked look
/// in the same place, the newest playable level pulsing, arrows that turn the pages (a page slides in from the
/// side it comes from), and a hint about the pages.
/// </summary>
public static class LevelGridPanel
{
    public const int LevelsOnAPage = 5;
    /// <summary>
    /// Integer division rounded up: with 15 levels, (15 + 4) / 5 = 3 pages, and a sixteenth level
    /// would give 20 / 5 = 4.
    /// </summary>
    public const int Pages = (LevelRewards.LastMainLevel + LevelsOnAPage - 1) / LevelsOnAPage;

    /// <summary>How far a page starts from its place when it slides in, in reference pixels.</summary>
    public const float SlideFrom = 260f;

    /// <summary>
    /// Indexed by page number with entry 0 as filler. It covers three pages; a fourth would index
    /// past the end while building, so add a colour whenever Pages grows.
    /// </summary>
    private static readonly Rgba[] PageColours = [Rgba.White, MenuLook.Accent, new(0.12f, 0.66f, 0.7f), new(0.62f, 0.34f, 0.86f)];
    private static readonly Rgba LockedFace = new(0.16f, 0.18f, 0.23f, 0.95f);

    /// <summary>
    /// Returns the panel's object, hidden. The menu handles the back and level clicks, while the
    /// arrows go to the page controller.
    /// </summary>
    public static SceneObject Build(PanelNode canvas, MainMenu menu)
    {
        var grid = canvas.Panel(MenuNames.LevelSelectionPanel).Hidden();
        var box = grid.Image("LevelBox", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 20f, 1140f, 500f);
        box.Text("LevelTitle", "SELECT LEVEL", 42f).At(Anchor.Top, 0f, 22f, 520f, 54f);
        MenuLook.Action(box, MenuNames.GridBack, "BACK", MenuLook.Secondary).At(Anchor.TopLeft, 24f, 22f, 140f, 60f)
            .Key(InputNames.Cancel).OnClick(menu, nameof(MainMenu.level_selection_back_pressed));

        var levels = grid.Object.AddComponent<level_selection>();
        var pages = grid.Object.AddComponent<level_next_controller>();
        // Taken from the same constant that lays out the pages, so the controller's page
        // arithmetic cannot drift from the layout.
        pages.level_in_panel = LevelsOnAPage;
        // The null at index 0 lets level n and page p be looked up by their own numbers in these
        // three lists.
        levels.unlock_level = [null];
        levels.locked_level = [null];
        pages.Panels = [null];

        var area = box.Panel("Pages").Stretch(100f, 96f, 100f, 30f);
        // One graph serves the pages and one serves the buttons; each object still has its own
        // controller, so they play independently.
        var slide = SlideGraph();
        var pulse = PulseGraph();
        for (int p = 1; p <= Pages; p++)
        {
            var page = area.Panel(MenuNames.Page(p)).Hidden();
            page.Object.AddComponent<AnimationController>().Graph = slide;
            // Names the waiting state of SlideGraph. That graph has no way back from a finished
            // slide, so without this restart a page could slide in only once.
            page.Object.AddComponent<ReplayOnShow>().State = "Enter";
            page.Text(MenuNames.Page(p) + "Label", $"PAGE {p} / {Pages}", 20f).At(Anchor.Bottom, 0f, 0f, 300f, 30f).Colour(MenuLook.TextSoft);
            for (int k = 0; k < LevelsOnAPage; k++)
            {
                // Level number from page and slot: page 2, slot 3 gives 1 * 5 + 3 + 1 = 9.
                int n = (p - 1) * LevelsOnAPage + k + 1;
                // Centres five slots around 0: k = 0 gives -372, k = 2 gives 0 and k = 4 gives
                // 372. Buttons are 168 wide, so 18 remains between them.
                float x = (k - (LevelsOnAPage - 1) / 2f) * 186f;
                // Both looks are always built, at the same x, and added in step, so the two lists
                // stay aligned by level number.
                levels.unlock_level.Add(Playable(page, menu, n, x, PageColours[p], pulse));
                levels.locked_level.Add(Locked(page, n, x));
            }
            pages.Panels.Add(page.Object);
        }

        // The arrows get a panel of their own so that the hint below can be handed both as a
        // single object.
        var arrows = box.Panel(MenuNames.PageArrows);
        MenuLook.IconButton(arrows, MenuNames.PrevPage, UiIcons.ArrowLeft, MenuLook.Secondary, 72f).At(Anchor.Left, 16f, 10f)
            .OnClick(pages, nameof(level_next_controller.pre_btn));
        MenuLook.IconButton(arrows, MenuNames.NextPage, UiIcons.ArrowRight, MenuLook.Secondary, 72f).At(Anchor.Right, -16f, 10f)
            .OnClick(pages, nameof(level_next_controller.next_btn));

        var hint = Hint(grid, arrows.Object);
        var toggle = grid.Object.AddChild("GridHintToggle").AddComponent<PanelToggle>();
        toggle.Panel = hint;
        MenuLook.Action(box, MenuNames.GridHintButton, "?", MenuLook.Secondary).At(Anchor.TopRight, -24f, 22f, 60f, 60f).Font(32f)
            .OnClick(toggle, nameof(PanelToggle.TogglePanel));
        return grid.Object;
    }

    /// <summary>
    /// Makes the button that starts level n, passing n as the click's argument. Number, shade and
    /// arena name are children of the button, so they scale with it when it pulses.
    /// </summary>
    private static SceneObject Playable(PanelNode page, MainMenu menu, int n, float x, Rgba colour, AnimationGraph pulse)
    {
        var button = page.Button(MenuNames.LevelButton(n), "").Colour(colour).At(Anchor.Centre, x, -16f, 168f, 210f)
            .OnClick(menu, nameof(MainMenu.level_btn_pressed), n);
        var face = UiKit.On(button.Object);
        face.Text(MenuNames.LevelButton(n) + "Number", n.ToString(CultureInfo.InvariantCulture), 78f).At(Anchor.Top, 0f, 26f, 150f, 96f);
        face.Image(MenuNames.LevelButton(n) + "Shade", new Rgba(0f, 0f, 0f, 0.28f), UiSprites.Rounded).At(Anchor.Bottom, 0f, -14f, 148f, 56f);
        // A level missing from the table gets an empty caption instead of failing the whole build.
        face.Text(MenuNames.LevelButton(n) + "Arena", LevelTable.Get(n)?.Arena.Name.ToUpperInvariant() ?? "", 17f).At(Anchor.Bottom, 0f, -14f, 144f, 56f);
        var animator = button.Object.AddComponent<AnimationController>();
        animator.Graph = pulse;
        // Off by default, otherwise each playable level would pulse; enabling it on one button
        // singles that one out.
        animator.Enabled = false;
        return button.Object;
    }

    /// <summary>
    /// A plain image with no click handler, in the same place and size as the playable button, so
    /// swapping the two does not shift the row.
    /// </summary>
    private static SceneObject Locked(PanelNode page, int n, float x)
    {
        var look = page.Image(MenuNames.LockedLevel(n), LockedFace, UiSprites.Rounded).At(Anchor.Centre, x, -16f, 168f, 210f);
        look.Text(MenuNames.LockedLevel(n) + "Number", n.ToString(CultureInfo.InvariantCulture), 64f).At(Anchor.Top, 0f, 26f, 150f, 80f)
            .Colour(new Rgba(1f, 1f, 1f, 0.25f));
        look.Image(MenuNames.LockedLevel(n) + "Lock", new Rgba(1f, 1f, 1f, 0.75f), UiIcons.Lock).At(Anchor.Bottom, 0f, -30f, 56f, 56f);
        return look.Object;
    }

    /// <summary>
    /// Takes the arrows' panel, so it can only be called once that panel exists.
    /// </summary>
    private static SceneObject Hint(PanelNode grid, SceneObject arrows)
    {
        var hint = grid.Panel(MenuNames.GridHint, MenuLook.Dim).Hidden();
        var card = hint.Image("GridHintCard", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 20f, 600f, 320f);
        card.Text("GridHintTitle", "MORE LEVELS", 38f).At(Anchor.Top, 0f, 24f, 540f, 50f);
        card.Text("GridHintText", "Win a level to open the next one.\nThe arrows turn to the other pages.", 22f).At(Anchor.Top, 0f, 84f, 540f, 70f)
            .Colour(MenuLook.TextSoft);
        var left = card.Image(MenuNames.GridHintLeft, MenuLook.Accent, UiIcons.ArrowLeft).At(Anchor.Top, -60f, 168f, 56f, 56f);
        // Hidden at first while the left arrow shows, giving auto_disable a pair with one arrow
        // visible.
        var right = card.Image(MenuNames.GridHintRight, MenuLook.Accent, UiIcons.ArrowRight).At(Anchor.Top, 60f, 168f, 56f, 56f).Hidden();
        var hints = hint.Object.AddComponent<auto_disable>();
        hints.is_left_right = true;
        hints.next_object = [left.Object, right.Object];
        hints.canvas = arrows;
        MenuLook.Action(card, MenuNames.GridHintOk, "GOT IT", MenuLook.Accent).At(Anchor.Bottom, 0f, -24f, 220f, 60f)
            .Key(InputNames.Cancel).OnClick(hints, nameof(auto_disable.button_pressed));
        return hint.Object;
    }

    /// <summary>
    /// A page's slide: it waits in "Enter" (where showing it starts it over) until the grid says which way it
    /// comes, then slides to its place from that side.
    /// </summary>
    private static AnimationGraph SlideGraph()
    {
        // Moves from SlideFrom to zero offset in 0.28 seconds. The clip works on an offset, so the
        // page ends at its laid-out place.
        var fromRight = AnimationClip.Define("page from the right")
            .RectOffset("", (0f, new Vector2(SlideFrom, 0f)), (0.28f, Vector2.Zero)).Build();
        var fromLeft = AnimationClip.Define("page from the left")
            .RectOffset("", (0f, new Vector2(-SlideFrom, 0f)), (0.28f, Vector2.Zero)).Build();
        // The only transitions leave "Enter", one per parameter, so a page already sliding ignores
        // later changes to them.
        return AnimationGraph.Define("level page")
            .Bool(level_next_controller.NextParameter).Bool(level_next_controller.PrevParameter)
            .State("Enter", 0.05f).Default("Enter")
            .State("SlideNext", fromRight)
            .State("SlidePrev", fromLeft)
            .Transition("Enter", "SlideNext", t => t.WhenTrue(level_next_controller.NextParameter))
            .Transition("Enter", "SlidePrev", t => t.WhenTrue(level_next_controller.PrevParameter))
            .Build();
    }

    /// <summary>The newest playable level breathes, so the eye finds where to go on.</summary>
    private static AnimationGraph PulseGraph()
    {
        // Grows by 8 percent at 0.6 seconds and is back at 1 by 1.2, so the loop joins without a
        // jump. Depth stays at 1.
        var pulse = AnimationClip.Define("newest level")
            .Scale("", (0f, Vector3.One), (0.6f, new Vector3(1.08f, 1.08f, 1f)), (1.2f, Vector3.One)).Build();
        return AnimationGraph.Define("level button").State("Pulse", pulse, loop: true).Build();
    }
}
