/*
 * Puts ready-made button actions and components into a running app and checks what a press or drag
 * does to the open screens, the stored preferences and the node's position. Press is the common
 * path for button actions: it wraps one in a temporary button, taps it and removes it. Other
 * components are added to the scene directly. Several tests first try the action without the
 * partner it needs, such as a fader or a worker, and then add that partner.
 */
using Kelvo.Games.Bricks.Drop;
using Kelvo.Games.Bricks.Slide;

namespace Kelvo.Tests.Games.Bricks;

/// <summary>The ready-made buttons and components that a template may carry.</summary>
public sealed class SceneButtonTests
{
    [Fact]
    public void A_play_button_loads_its_scene_and_with_the_fader_only_when_there_is_one()
    {
        using var app = TestApp.AtHome();
        Press(app, new ButtonPause());
        // No fader is in the scene yet, so this press must leave the home screen in front.
        Press(app, new ButtonPlay { useScreenFader = true });
        Assert.Equal(UIID.HomeUI, app.Front);

        Press(app, new ButtonPlay());
        // The list of open panels has a single entry, so loading a scene also closes the home
        // screen.
        Assert.Equal([UIID.DropBlockLevelUI], UIManager.Instance.OpenedUIs.Select(panel => panel.ID));

        Scene.Ui.Add(new ScreenFader(Palette.Paper));
        Press(app, new ButtonPlay { gotoScreenName = "HomeUI", useScreenFader = true });
        // After a second for the fade, a tap on a home entry shows that the home screen is back
        // and takes input.
        app.Wait(1).Tap("slide");
    }

    [Fact]
    public void Rating_needs_a_worker_and_liking_opens_the_page_and_both_are_remembered()
    {
        using var app = TestApp.AtHome(
            new TestOptions { Settings = s => s with { FacebookPagePrefix = "https://example.org/" } });
        // Without a worker there is nobody to open the store, and the rating must not be
        // remembered as given.
        Press(app, new ButtonRate());
        Assert.False(Preferences.Encrypted.HasKey(CUtils.RatedKey));

        var visits = 0;
        new Node().AddComponent(new JobWorker { onLink2Store = () => visits++ });
        Press(app, new ButtonRate());
        CUtils.LikeFacebookPage("kelvo");

        Assert.Equal(1, visits);
        // The keys are written out because stored data depends on their exact text; the page's
        // name is part of the second one.
        Assert.Equal((1, 1), (Preferences.Encrypted.GetInt("rate_game"), Preferences.Encrypted.GetInt("like_page_kelvo")));
        Assert.Equal(["https://example.org/kelvo"], app.Platform.OpenedUrls);
    }

    [Fact]
    public void The_mode_selector_saves_the_mode_and_loads_its_scene()
    {
        using var app = TestApp.AtHome();
        var selector = Scene.Ui.Add(new DropBlockGameMode());

        selector.OnNextClick();
        app.Tap("Common.Levels");
        // Stepping the selector opens nothing by itself, so the level list is still in front.
        selector.OnPrevClick();
        Assert.Equal(UIID.DropBlockLevelUI, app.Front);

        app.Tap("DropBlock.Classic");
        Assert.Equal((UIID.DropBlockGameUI, 2), (app.Front, DropBlockGameManager.Instance.currDiff));
    }

    [Fact]
    public void A_freely_dragged_node_keeps_the_point_at_which_it_was_taken()
    {
        using var app = TestApp.AtHome();
        var node = Scene.Ui.Add(new Node().Sized(200).With(new BrickOnDrag()));

        // The pointer travels 100 right and 200 up. The node must move by that much and not jump
        // to the pointer.
        app.Drag(new Vector2(600, 1000), new Vector2(700, 800));

        Assert.Equal(new Vector2(100, -200), node.Position);
    }

    /// <summary>
    /// Runs one frame before the tap, so the new button has been through a frame when it is hit. It
    /// is destroyed afterwards so that it cannot cover the next button or the screen.
    /// </summary>
    private static void Press(TestApp app, MyButton action)
    {
        var button = Scene.Ui.Add(new Button().Sized(200).With(action));
        app.Frame().Tap(button);
        button.Destroy();
    }
}
