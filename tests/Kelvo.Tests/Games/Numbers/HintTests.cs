/*
 * Tests hints in the sliding puzzle, from the tap on the button through the background search to
 * the guided moves. A search runs on a worker and its answer is applied with a later frame, so
 * WaitForWork marks the point where a path can take effect. Changing the board before that point
 * creates the races tested here. The tests then read the hint's next move and remaining steps, the
 * items held and the message shown.
 */
using Kelvo.Games.Numbers.Sliding;
using Kelvo.Tools;
using static Kelvo.Tests.Shell.ShellSteps;
using static Kelvo.Tools.NumberPlaying;

namespace Kelvo.Tests.Games.Numbers;

/// <summary>Hints in the sliding puzzle. A worker's answer arrives only with a frame, which the races here rely on.</summary>
public sealed class HintTests
{
    // Solved by moving the hole to 1, 4, 3, 6, 7 and 8.
    private const string Mixed = ". 1 3/5 2 6/4 7 8";
    private const string Hopeless = "24 23 22 21 20/19 18 17 16 15/14 13 12 11 10/9 8 7 6 5/4 3 2 1 .";

    [Fact]
    public void A_hint_costs_one_item_allows_only_its_tap_and_finds_a_new_way_after_a_swipe()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);
        Hold(ItemManager.KeyHintId, 3);
        // The second click falls while the search is running and the third while the hint is
        // active. Neither may cost anything, so two of the three items remain.
        var hint = app.Click("Hint").Click("Hint").WaitForWork().Click("Hint").WaitForWork().SlideBoard.Hint;
        Assert.True(app.Shows("Follow the hand (moves: 6)"));
        Assert.Equal((2, true), (Held(ItemType.Hint), NumberBlockGameManager.Instance.hasUsedHintThisGame));

        // Cell 3 also borders the hole but is not the next step, so its tap is ignored. Cell 1 is
        // accepted, leaving 4 as the next of five moves.
        app.TapCells(3, 1);
        Assert.Equal((4, 5), (hint.GetHintMove(), hint.GetHintRemainingSteps()));

        // The swipe takes the hole from 1 to 2, off the path. The new search leads back through 1,
        // which makes six moves where five were left.
        app.Press(Key.Left).WaitForWork();
        Assert.Equal((1, 6), (hint.GetHintMove(), hint.GetHintRemainingSteps()));
        app.Tap("Undo");
        Assert.Equal(4, hint.GetHintMove());
        Assert.Single(app.Live<HintVisual>());

        app.TapCells(4, 3, 6, 7, 8).WaitFor(UIID.GameOverDialog);
        Assert.Empty(app.Live<HintVisual>());
    }

    [Fact]
    public void A_path_for_a_board_that_has_moved_on_is_not_paid_for()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);

        app.Get<NumberBlockGameUI>().OnHintClick();
        // No frame passes between the request and this move, so the answer is for the earlier
        // board when it arrives. It is then discarded and the item kept.
        app.SlideBoard.CheckTable(3, Vector2Int.Up);
        app.WaitForWork();

        Assert.Equal((1, false), (Held(ItemType.Hint), app.SlideBoard.Hint.IsHintActive()));
        Assert.True(app.Shows("The board changed. Hint kept."));
    }

    [Fact]
    public void A_re_solve_for_an_earlier_board_is_replaced_by_one_for_this()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed).Tap("Hint").WaitForWork();
        var board = app.SlideBoard;

        // Once round the corner square but for its last side: the hole ends next to the first cell of the stale path.
        board.CheckTable(3, Vector2Int.Up);
        board.CheckTable(4, Vector2Int.Left);
        board.CheckTable(1, Vector2Int.Down);
        // The three moves ran without a frame between them, so no new path can have arrived yet
        // and the old one must no longer be offered.
        Assert.Null(board.Hint.GetHintMove());
        app.WaitForWork();

        Assert.Equal(Solver.SolveFullIDAStar(board.Grid.CaptureCurrentState())!.Count, board.Hint.GetHintRemainingSteps());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_that_takes_too_long_gives_advice_and_keeps_the_item(bool holdFramesBack)
    {
        using var app = TestApp.AtHome().StartSliding(Hopeless).Tap("Hint").Wait(0.7f);
        Assert.True(app.Shows("Looking for a way…"));

        // With the frames held back, the solver's own fallback comes in before the three seconds are over.
        if (holdFramesBack)
        {
            app.WaitForWork();
        }

        // The final WaitForWork lets the search finish after the advice is shown, so the check
        // below also proves that a late answer does not start a hint.
        app.WaitUntil(() => app.Shows("Hint kept. Rows to solve first: 3"), timeoutSeconds: 2).WaitForWork();
        Assert.Equal((1, false), (Held(ItemType.Hint), app.SlideBoard.Hint.IsHintActive()));
    }

    [Fact]
    public void A_hint_ends_after_thirty_moves_and_with_a_reset()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);
        var hint = app.SlideBoard.Hint;
        // The path sends the hole to cells 1 and 0 in turn. Its 44 steps outlast the limit of
        // thirty, so the hint cannot end merely by running out of path.
        List<int> toAndFro = [.. Enumerable.Range(1, 44).Select(step => step % 2)];

        hint.StartHintWithResult(toAndFro);
        Assert.True(app.TapCells(toAndFro[..29]).SlideBoard.Hint.IsHintActive());
        Assert.False(app.TapCells(0).SlideBoard.Hint.IsHintActive());

        app.Tap("Hint").WaitForWork().Tap("Reset");
        Assert.False(hint.IsHintActive());
        Assert.Empty(app.Live<HintVisual>());
    }

    [Fact]
    public void A_hint_without_a_path_takes_up_the_first_that_a_move_brings()
    {
        using var app = TestApp.AtHome().StartSliding(Mixed);
        var hint = app.SlideBoard.Hint;
        hint.StartHintWithResult(null);
        Assert.Equal((true, null), (hint.IsHintLongPath(), hint.GetHintMove()));

        // This tap is made without guidance, yet it counts as the first guided step. The search it
        // sets off supplies the path from the new position, which begins with 4.
        app.TapCells(1).WaitForWork();

        Assert.Equal((false, 4, 1), (hint.IsHintLongPath(), hint.GetHintMove(), hint.GetHintGuidedSteps()));
    }

    [Fact]
    public void A_failing_worker_is_logged_and_answers_no_path()
    {
        using var app = TestApp.AtHome();
        // The list starts out non-null so that a null afterwards proves the callback ran despite
        // the exception.
        List<int>? answer = [];

        SolverWork.Start(() => throw new InvalidOperationException("broken"), path => answer = path);
        app.WaitForWork();

        Assert.Null(answer);
        Assert.Contains(app.Logged, entry => entry.Level == LogLevel.Error && entry.Text.Contains("broken"));
    }
}
