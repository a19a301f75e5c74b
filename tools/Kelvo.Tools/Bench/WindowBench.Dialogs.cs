using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>
/// The dialogs a player meets in each game, each opened the first time in a new process through the window's own input:
/// the rules card, the menu and its settings, the way home with its confirmations, and where a game can be brought to its
/// end by a move made again and again, the revive offer, its item shop and the result.
/// </summary>
internal static partial class WindowBench
{
    // A dialog's pop-in and the frames just after it.
    private const int DialogFrames = 14;

    // Longer than the first level's guide waits before it asks for a path, and than a worker takes to find one.
    private const float GuideFound = 2.5f;

    private static readonly TimeSpan Shown = TimeSpan.FromSeconds(1.5);
    // 2048 is lost twice, once revived, in some hundreds of presses, which a loaded machine slows.
    private static readonly TimeSpan MostToTheEnd = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan MostForAnAnswer = TimeSpan.FromSeconds(5);

    // Longer than the window takes to show what the twin, following the same play, already shows.
    private static readonly TimeSpan MostAhead = TimeSpan.FromSeconds(3);

    // Moves that end a game in the window however its draws fall, made anew for each game. The logic games' levels are
    // the same in the window and in the twin, so that there the twin's play is the window's.
    private static readonly Dictionary<UIID, Func<Action<TestApp>>> Endings = new()
    {
        [UIID.AnimalJumpGameUI] = () => app => app.Click(Scene.Size / 2).Wait(0.45f),
        [UIID.SnakeGameUI] = () => app => app.Wait(0.5f),
        [UIID.MinesweeperGameUI] = DiggingMines,
        [UIID.SudokuGameUI] = () => app => app.WriteDigit(1, 1, 3).Tap("Sudoku.Erase").WriteDigit(1, 1, 3).Tap("Sudoku.Erase")
            .WriteDigit(1, 1, 3).Wait(0.5f),
        [UIID.HanoiTowerGameUI] = () => app => app.SolveHanoi().Wait(0.5f),
        [UIID.Unblock1GameUI] = () => app => app.SolveExitHeld().Wait(0.5f),
        [UIID.Unblock2GameUI] = () => app => app.SolveExitHeld().Wait(0.5f),
        [UIID.DropBlockGameUI] = () => app => app.Press(Key.Space).Wait(0.3f),
        [UIID.Classic2048GameUI] = RoundOfArrows,
        [UIID.JigsawMainUI] = () => app => app.SolveJigsaw().Wait(0.5f),
        [UIID.NumberBlockGameUI] = GuidedTaps,
    };

    private static readonly string[] MenuButtons = ["Menu", "Pause"];

    private static void MeasureDialogs(string executable, Path path, List<GameTile> tiles, Floor floor, LanguageType language)
    {
        var dialogs = DialogNames(language);
        Console.WriteLine($"  {"Dialogs, first time in a new process",-59} worst of the first {DialogFrames} frames ms, compiling, collecting, which");
        var worst = (Milliseconds: 0.0, Where: "");
        foreach (var tile in tiles)
        {
            Report(() =>
            {
                var met = DialogsOf(executable, path, tile, dialogs, language);
                if (met.Count == 0)
                {
                    Console.WriteLine($"  {tile.Opens,-28} none met");
                }

                foreach (var (dialog, frame, index) in met)
                {
                    Console.WriteLine($"  {tile.Opens,-28} {dialog,-30} {frame.Milliseconds,7:F1} ({frame.Milliseconds / floor.Worst,4:F1}x) "
                        + $"{frame.Cost}  frame {index}");
                    if (frame.Milliseconds > worst.Milliseconds)
                    {
                        worst = (frame.Milliseconds, $"{dialog} of {tile.Opens}");
                    }
                }
            });
        }

        Console.WriteLine($"  Worst dialog frame: {worst.Milliseconds:F1} ms ({worst.Milliseconds / floor.Worst:F1}x), in {worst.Where}");
    }

    /// <summary>Each dialog met in one visit to the game, with the worst of its first frames the first time it came.</summary>
    private static List<(string Dialog, Frame Worst, int Index)> DialogsOf(
        string executable, Path path, GameTile tile, HashSet<string> dialogs, LanguageType language)
    {
        using var tour = new Tour(executable, Variables(path), language);
        tour.Arrive();
        tour.Open(tile);
        var board = UIManager.Instance.OpenedUIs.First(panel => Wayfinder.IsBoard(panel.ID)).ID;
        if (tour.Twin.Control("Help") is not null)
        {
            tour.Tap("Help");
            tour.Press(Key.Escape);
        }

        if (MenuButtons.Select(tour.Twin.Control).FirstOrDefault(button => button is not null) is { } menu)
        {
            tour.Tap(menu.Name);
            if (tour.Twin.Control("Common.Settings") is not null)
            {
                tour.Tap("Common.Settings");
            }
        }

        tour.GoHome();
        if (!SavedEndings.ContainsKey(tile.Opens) && Endings.TryGetValue(board, out var ending))
        {
            tour.Open(tile);
            PlayToTheEnd(tour, OnTheBoard(ending(), dialogs), dialogs);
        }

        var met = FirstFramesOf(tour, dialogs);
        if (SavedEndings.ContainsKey(tile.Opens))
        {
            met = [.. met.Concat(EndOfASavedGame(executable, path, tile, dialogs, language)).DistinctBy(seen => seen.Dialog)];
        }

        return met;
    }

    /// <summary>The end dialogs of a game started in a new process from a game saved a move before its end.</summary>
    private static List<(string Dialog, Frame Worst, int Index)> EndOfASavedGame(
        string executable, Path path, GameTile tile, HashSet<string> dialogs, LanguageType language)
    {
        Action<TestApp> move = _ => { };
        using var tour = new Tour(executable, Variables(path), language, prepare: twin => move = SaveEnding(twin, tile.Opens));
        tour.Arrive();
        tour.Open(tile);
        PlayToTheEnd(tour, OnTheBoard(move, dialogs), dialogs);
        return FirstFramesOf(tour, dialogs);
    }

    private static List<(string Dialog, Frame Worst, int Index)> FirstFramesOf(Tour tour, HashSet<string> dialogs)
    {
        tour.Game.Stop();
        var frames = Frame.Read(tour.Game.FrameTimesFile);
        return
        [
            .. frames.Select((frame, at) => (frame, at))
                .Where(seen => dialogs.Contains(seen.frame.Label) && (seen.at == 0 || frames[seen.at - 1].Label != seen.frame.Label))
                .DistinctBy(seen => seen.frame.Label)
                .Select(seen => WorstOfFirst(frames.Skip(seen.at).TakeWhile(frame => frame.Label == seen.frame.Label).Take(DialogFrames))),
        ];
    }

    // Each move the next arrow of a round, so that the board fills whatever the draws.
    private static Action<TestApp> RoundOfArrows()
    {
        Key[] round = [Key.Left, Key.Down, Key.Right, Key.Up];
        var pressed = 0;
        return app => app.Press(round[pressed++ % round.Length]).Wait(0.15f);
    }

    /// <summary>
    /// The first level of sliding numbers guides a new player along a path that the window finds for its own deal, and
    /// while it does, a tap moves only the tile it shows: a round of taps over every cell, begun once the guide has had
    /// time to find its path, brings any deal to its end.
    /// </summary>
    private static Action<TestApp> GuidedTaps()
    {
        var tapped = 0;
        return app =>
        {
            if (app.Control("Numbers.Start") is { } start)
            {
                app.Click(start.ScreenRect.Center).Wait(GuideFound);
            }

            app.Click(app.PointOfCell(tapped++ % (app.SlideBoard.Grid.Size * app.SlideBoard.Grid.Size))).Wait(0.15f);
        };
    }

    // Each move digs another mine, so that a revived game is lost again.
    private static Action<TestApp> DiggingMines()
    {
        var dug = 0;
        return app => app.DigMine(after: dug++).Wait(0.5f);
    }

    private static (string Dialog, Frame Worst, int Index) WorstOfFirst(IEnumerable<Frame> frames)
    {
        var (worst, index) = frames.Select((frame, index) => (frame, index)).MaxBy(seen => seen.frame.Milliseconds);
        return (worst.Label, worst, index + 1);
    }

    /// <summary>
    /// The move, made while the twin shows the board. A dialog of the twin's own is waited on for the window to show it
    /// too, and closed if it does not: the twin's draws went another way.
    /// </summary>
    private static Action<TestApp> OnTheBoard(Action<TestApp> move, HashSet<string> dialogs)
    {
        var ahead = new Stopwatch();
        return twin =>
        {
            if (UIManager.Instance.OpenedUIs.LastOrDefault(panel => dialogs.Contains(panel.ID.ToString())) is not { } dialog)
            {
                ahead.Reset();
                move(twin);
            }
            else if (ahead.IsRunning && ahead.Elapsed > MostAhead)
            {
                dialog.CloseImmediate();
            }
            else
            {
                ahead.Start();
                twin.Wait(0.1f);
            }
        };
    }

    /// <summary>
    /// Makes the move until the window shows a dialog. A revive offer is taken (a revive held, or else the item shop that
    /// offers one) until the shop has been seen, and then declined, the shop closed; any other dialog is the game's end.
    /// </summary>
    private static void PlayToTheEnd(Tour tour, Action<TestApp> move, HashSet<string> dialogs)
    {
        var shopSeen = false;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < MostToTheEnd;)
        {
            tour.PlayMirrored(move, MostToTheEnd - watch.Elapsed, () => tour.Game.Front is { } shown && dialogs.Contains(shown));
            Thread.Sleep(Shown);
            var front = tour.Game.Front;
            switch (front)
            {
                case nameof(UIID.ReviveDialog) when !shopSeen:
                    tour.TapWindow(PointIn(tour.Twin, UIID.ReviveDialog, "Revive.Use"));
                    break;
                case nameof(UIID.ReviveDialog) or nameof(UIID.BuyItemDialog):
                    shopSeen = true;
                    tour.PressInWindow(Key.Escape);
                    break;
                case { } paid when paid.EndsWith(nameof(UIID.ReviveDialog), StringComparison.Ordinal):
                    tour.PressInWindow(Key.Escape);
                    break;
                default:
                    return;
            }

            for (var asked = Stopwatch.StartNew(); tour.Game.Front == front && asked.Elapsed < MostForAnAnswer;)
            {
                Thread.Sleep(50);
            }
        }
    }

    /// <summary>Where a button of a dialog is, which the twin opens if its own play has not.</summary>
    private static Vector2 PointIn(TestApp twin, UIID dialog, string button)
    {
        if (!UIManager.Instance.HasOpenUI(dialog))
        {
            twin.Open(dialog).Settle();
        }

        return twin.Control(button)?.ScreenRect.Center ?? throw new AppFaultException($"{dialog} shows no \"{button}\".");
    }

    /// <summary>The names of the panels that are dialogs, which come over what was in front.</summary>
    private static HashSet<string> DialogNames(LanguageType language)
    {
        using var app = TestApp.AtHome(language: language);
        return [.. PanelCatalog.Ids.Select(id => id.ToString()).Where(name => PanelCatalog.Create(name) is { IsDialog: true })];
    }
}
