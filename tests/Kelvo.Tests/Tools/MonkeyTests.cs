/*
 * Checks the tools that play the app at random: DeadEndWatch, which throws when a screen has taken
 * no input for too long, MonkeyRun, which plays from a named start, and Monkey, which makes single
 * moves. The watch is handed its frame numbers, so thousands of frames pass without being played.
 * Seeds are fixed to keep the random runs repeatable.
 */
using Kelvo.Tools;

namespace Kelvo.Tests.Tools;

public sealed class MonkeyTests
{
    [Fact]
    public void A_screen_on_which_nothing_takes_input_is_a_dead_end_once_it_has_lasted()
    {
        using var app = TestApp.AtHome();
        var watch = new DeadEndWatch();
        watch.Check(app.Front, frame: 10_000, buttonPresses: 0);

        // A stretched node that takes hits and does nothing with them hides every button beneath
        // it.
        Scene.Ui.Add(new Node { IsHitTarget = true }.Stretch());

        // 100 frames after the first look is too soon to complain; 2,000 is enough.
        watch.Check(app.Front, frame: 10_100, buttonPresses: 0);
        Assert.Throws<AppFaultException>(() => watch.Check(app.Front, frame: 12_000, buttonPresses: 0));
    }

    [Fact]
    public void Frames_in_which_the_clock_stood_still_for_a_worker_do_not_count()
    {
        using var app = TestApp.AtHome();
        var watch = new DeadEndWatch();
        watch.Check(app.Front, frame: 10_000, buttonPresses: 0);
        Scene.Ui.Add(new Node { IsHitTarget = true }.Stretch());

        watch.Excuse(frames: 5_000);

        // 5,100 frames have gone by and 5,000 are excused, so 100 count. At 17,000 it is 2,000.
        watch.Check(app.Front, frame: 15_100, buttonPresses: 0);
        Assert.Throws<AppFaultException>(() => watch.Check(app.Front, frame: 17_000, buttonPresses: 0));
    }

    [Fact]
    public void The_frames_before_the_first_look_count_for_nothing()
    {
        using var app = TestApp.AtHome();
        Scene.Ui.Add(new Node { IsHitTarget = true }.Stretch());
        var watch = new DeadEndWatch();

        watch.Excuse(100);
        // The first look only sets the starting point, so frame 5,000 itself raises nothing.
        watch.Check(app.Front, frame: 5_000, buttonPresses: 0);

        Assert.Throws<AppFaultException>(() => watch.Check(app.Front, frame: 6_300, buttonPresses: 0));
    }

    [Theory]
    [InlineData("GameOverDialog-best", UIID.GameOverDialog)]
    [InlineData("Classic2048GameUI", UIID.Classic2048GameUI)]
    public void A_run_begins_in_a_picture_scene_or_keeps_going_back_into_a_game(string start, UIID reached)
    {
        var run = new MonkeyRun(seed: 2, frames: 600, start);

        // Null means the run ended without a fault; otherwise the text says what went wrong.
        Assert.Null(run.Run());
        Assert.Contains(reached, run.Reached);
    }

    [Fact]
    public void A_start_that_is_neither_a_game_nor_a_scene_is_named() =>
        Assert.Contains("Nowhere is neither", new MonkeyRun(seed: 1, frames: 10, "Nowhere").Run());

    [Fact]
    public void The_monkey_finds_a_small_button_that_throws()
    {
        using var app = TestApp.AtHome();
        var trap = new Button(() => throw new InvalidOperationException("trap")).Sized(8).At(400, -700);
        // The node blocks input to what lies below, which leaves the tiny trap as the thing to
        // find within 20 moves.
        Scene.Ui.Add(new Node(trap) { Blocks = InputBlock.Everything }.Stretch());
        var monkey = new Monkey(app, new Random(1)) { Curiosity = Monkey.Exploring };

        var fault = app.ExpectFault(() =>
        {
            for (var move = 0; move < 20; move++)
            {
                monkey.Act();
            }
        });

        Assert.Contains("trap", fault);
    }
}
