/*
 * Checks the estimates, the solvers, the dealer and the star limits of the sliding puzzle without
 * any screen. Boards are flat arrays in row order with 0 for the hole, and a solution is the list
 * of cells that the hole moves to, one after the other. After replays such a list step by step, so
 * a solver is judged by the board it reaches and not only by the moves it names. Random numbers
 * come from fixed seeds, which makes each run repeat the same boards.
 */
using Kelvo.Games.Numbers.Sliding;
using static Kelvo.Tools.NumberPlaying;

namespace Kelvo.Tests.Games.Numbers;

/// <summary>Dealing and solving, on plain arrays.</summary>
public sealed class SolverTests : IDisposable
{
    /// <summary>
    /// Three rows are solved, and the hole is on cell 21 in the last row.
    /// </summary>
    private const string TwoRowsLeft = "1 2 3 4 5/6 7 8 9 10/11 12 13 14 15/21 16 17 19 20/22 . 18 23 24";

    /// <summary>
    /// xUnit creates the class anew for each test, so each one has its own sandbox until Dispose.
    /// </summary>
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// In the first row 2 and 1 are one step off each, and their conflict adds 2: 4 in all. In the
    /// second the distances make 4 and three conflicting pairs add 6. The third has its pair, 7 and
    /// 4, in a column: 3 + 2. Its top row is solved, so leaving that row out changes nothing.
    /// </summary>
    [Theory]
    [InlineData("2 1 3/4 5 6/7 8 .", 4, 0, 10)]
    [InlineData("3 2 1/4 5 6/7 8 .", 10, 0, 22)]
    [InlineData("1 2 3/7 5 6/4 . 8", 5, 5, 8)]
    public void Estimates_count_distances_and_each_conflicting_pair(string rows, int whole, int belowTopRow, int byRow)
    {
        var board = Position(rows);

        Assert.Equal(whole, Heuristics.CalculateHeuristic(board));
        Assert.Equal(belowTopRow, Heuristics.CalculateHeuristicFocused(board, 1));
        Assert.Equal(byRow, Heuristics.CalculateHeuristicRowPriority(board));
    }

    [Theory]
    [InlineData(3, 200)]
    [InlineData(4, 34)]
    [InlineData(5, 24)]
    [InlineData(6, 20)]
    public void The_search_solves_dealt_boards(int size, int walk)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var tiles = Dealer.ShuffleByWalk(size, walk, new Random(seed)).Tiles;

            // A search that gives up returns null, which makes After throw, so running out of time
            // or depth fails the test too.
            Assert.Equal(Boards.Goal(size), After(tiles, Solver.SolveFullIDAStarInternal(tiles, 60, Solver.HintDepth)!));
        }
    }

    /// <summary>
    /// The 4x4 board has three solved rows, yet only the first two are held, because two rows must
    /// stay free to work in: cells from 8 on. The 5x5 board holds its three solved rows, cells 0 to
    /// 14.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 4/5 6 7 8/9 10 11 12/14 15 13 .", 8)]
    [InlineData(TwoRowsLeft, 15)]
    public void Solved_rows_stay_but_two_are_always_free(string rows, int firstFreeCell)
    {
        var board = Position(rows);

        var path = Solver.SolveFullIDAStar(board)!;

        Assert.True(Boards.IsGoalState(After(board, path)));
        Assert.All([.. path, .. GreedySolver.SolveRowMajor(board)!], cell => Assert.True(cell >= firstFreeCell));
    }

    [Fact]
    public void Out_of_budget_a_small_board_gets_thirty_greedy_moves_and_a_large_one_nothing()
    {
        var small = Dealer.ShuffleByWalk(5, 400, new Random(1)).Tiles;
        var large = Dealer.ShuffleByWalk(6, 400, new Random(1)).Tiles;

        // A depth of 5 is far too little for a board walked 400 steps, which forces the fallback.
        // It does not solve the board but has to bring it nearer to solved.
        var walk = Solver.SolveFullIDAStar(small, maxDepth: 5)!;

        Assert.Equal(30, walk.Count);
        Assert.True(Heuristics.Manhattan(After(small, walk)) < Heuristics.Manhattan(small));
        Assert.Null(Solver.SolveFullIDAStar(large, maxDepth: 5));
        // The time limit ends the search with the same null as the depth limit; only the hint
        // solver still answers for this size.
        Assert.Null(Solver.SolveFullIDAStar(large, maxTimeSeconds: 0.01f));
        Assert.Equal(30, Solver.SolveHintAdaptive(large)!.Count);
    }

    [Fact]
    public void Every_solver_finds_the_last_moves_and_has_none_for_a_solved_board()
    {
        Func<int[], List<int>?>[] solvers =
        [
            Solver.SolveIDAStar, Solver.SolveHintAdaptive, GreedySolver.SolveRowMajor, BreadthFirstSolver.SolveFullPath,
            board => Solver.SolveFullIDAStar(board), board => Solver.SolveFocusedIDAStar(board, 1, 60, 80),
        ];
        var nearly = Position("1 2 3/. 4 6/7 5 8");

        // The hole goes from cell 3 to 4, 7 and 8, which moves tile 4 left, 5 up and 8 left. A
        // hint is the first of these cells.
        Assert.All(solvers, solve => Assert.Equal([4, 7, 8], solve(nearly)));
        Assert.All(solvers, solve => Assert.Null(solve(Boards.Goal(3))));
        Assert.Equal(4, BreadthFirstSolver.SolveHintBFS(nearly));
        // Swapping just two tiles gives a board that no slides can solve, so the search has to
        // come to an end without a path.
        Assert.Null(BreadthFirstSolver.SolveFullPath(Position("2 1 3/4 5 6/7 8 .")));
    }

    [Fact]
    public void A_greedy_step_goes_back_only_to_improve_and_keeps_off_recent_cells()
    {
        // The hole has just come from cell 4. Going back is allowed here because it puts tile 4 in
        // its place.
        var (board, trail) = (Position("1 2 3/. 4 6/7 5 8"), new HoleTrail(12) { Previous = 4 });
        Assert.Equal(4, GreedySolver.SolveGreedyNextMove(board, trail, new Random(1)));

        trail.Add(4);

        // Now that cell 4 is among the recent ones, even the improving move is passed over for
        // another neighbour of cell 3.
        Assert.Equal(0, GreedySolver.SolveGreedyNextMove(board, trail, new Random(1)));
    }

    [Theory]
    [InlineData(3, 1, 5, 6)]
    [InlineData(4, 6, 26, 36)]
    [InlineData(4, 99, 90, 120)]
    [InlineData(9, 1, 200, 200)]
    public void A_walk_is_as_long_as_its_levels_band_says(int size, int level, int least, int most)
    {
        var random = new Random(1);

        // With 400 draws from a fixed seed both ends of the band turn up, so the shortest and the
        // longest walk can be compared exactly.
        var lengths = Enumerable.Range(0, 400).Select(_ => Dealer.GetWalkStepsByLevel(size, level, random)).ToList();

        Assert.Equal((least, most), (lengths.Min(), lengths.Max()));
    }

    [Fact]
    public void Par_is_seven_tenths_of_the_walk_and_a_deal_is_far_enough_from_solved()
    {
        var deal = Dealer.ShuffleByWalk(4, 30, new Random(1));

        Assert.Equal(21, deal.ParSteps);
        // A step changes the distance by one at most, so 30 steps cannot take it above 30. The
        // lower bound keeps a walk from ending almost where it began.
        Assert.InRange(Heuristics.Manhattan(deal.Tiles), 15, 30);
        Assert.Equal(Boards.Goal(3), Dealer.ShuffleByWalk(3, 0, new Random(1)).Tiles);
        Assert.All(ConfigNumberBlockClassicLevel.datas, band => Assert.InRange(band.miniWalkSteps, 4, band.maxWalkSteps));
    }

    /// <summary>
    /// Par comes from the walk, and on many boards it is fewer moves than any solution takes; but the three stars that the
    /// screen offers can always be had, counting a slide of two tiles as the one move that the board counts it.
    /// </summary>
    [Fact]
    public void Every_dealt_3x3_board_can_earn_three_stars()
    {
        var fewest = FewestSlides();
        // Half of the 9! = 362,880 arrangements can be reached from the solved board. A smaller
        // count would mean that the search had missed some.
        Assert.Equal(181_440, fewest.Count);
        var random = new Random(7);
        foreach (var band in ConfigNumberBlockClassicLevel.datas.Where(band => band.GridSize == 3))
        {
            for (var deal = 0; deal < 200; deal++)
            {
                var (tiles, par) = Dealer.ShuffleNumbers(3, band.Level, random);
                // A deal that cannot be solved fails here as well, since its key is not in the
                // dictionary.
                Assert.True(fewest[Key(tiles)] <= StarRule.ThreeStarLimit(par), $"{string.Join(' ', tiles)}, par {par}");
            }
        }

        // Every board of three by three, from the solved one outwards, where a move slides every tile between the
        // touched one and the gap.
        static Dictionary<int, int> FewestSlides()
        {
            var goal = Boards.Goal(3);
            var distances = new Dictionary<int, int> { [Key(goal)] = 0 };
            var queue = new Queue<int[]>([goal]);
            while (queue.TryDequeue(out var board))
            {
                var hole = Array.IndexOf(board, 0);
                foreach (var way in new[] { -3, 3, -1, 1 })
                {
                    var (next, at) = ((int[])board.Clone(), hole);
                    // The hole runs on in one direction, and each step is a further slide from the
                    // same board: first one tile, then two. Sideways it must stay in its row, as
                    // cells 2 and 3 are neighbours in number only.
                    while (at + way is >= 0 and < 9 && (Math.Abs(way) == 3 || (at + way) / 3 == at / 3))
                    {
                        // Arguments are evaluated from left to right, so the first is the old cell
                        // of the hole and the second the new one.
                        Boards.Swap(next, at, at += way);
                        // Boards are taken in order of distance, so the first distance found for a
                        // key is the smallest and is not replaced.
                        if (distances.TryAdd(Key(next), distances[Key(board)] + 1))
                        {
                            // The loop goes on changing this array, so the queue needs a copy.
                            queue.Enqueue((int[])next.Clone());
                        }
                    }
                }
            }

            return distances;
        }

        // Reads the nine tiles as digits in base 9. No two boards share a key, and 9 to the power
        // of 9 still fits an int.
        static int Key(int[] board) => board.Aggregate(0, (key, tile) => key * 9 + tile);
    }

    /// <summary>
    /// For par 10, moves 1 to 16 earn three stars, 17 to 20 two, and the rest one. Par 0 has equal
    /// limits, so two stars cannot be had there.
    /// </summary>
    [Theory]
    [InlineData(10, 16, 20)]
    [InlineData(7, 12, 14)]
    [InlineData(5, 8, 10)]
    [InlineData(0, 2, 2)]
    public void Stars_fall_after_their_limits(int par, int mostForThree, int mostForTwo)
    {
        var stars = Enumerable.Range(1, 30).Select(moves => StarRule.GetStarRating(moves, par)).ToList();

        Assert.Equal((mostForThree, mostForTwo, 1), (stars.Count(s => s == 3), stars.Count(s => s >= 2), stars.Min()));
    }

    /// <summary>
    /// Fails on a cell that does not touch the hole, so a path cannot reach the goal by an
    /// impossible move. The given board stays as it was, which callers need when they compare
    /// before and after.
    /// </summary>
    private static int[] After(int[] board, List<int> path) => path.Aggregate(board, (state, cell) =>
    {
        var hole = Array.IndexOf(state, 0);
        Assert.Contains(cell, Boards.GetNeighborPositions(hole, Boards.SizeOf(state)));
        return Boards.Moved(state, hole, cell);
    });
}
