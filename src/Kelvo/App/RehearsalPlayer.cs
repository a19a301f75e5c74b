namespace Kelvo.App;

/// <summary>
/// Plays a rehearsal's app as a new player would, from each game's tile to its board, and then makes moves at random,
/// looks at the game's menu and leaves by it.
/// A frame is recorded, and painted, now and then: often enough to meet what each screen draws.
/// </summary>
internal sealed class RehearsalPlayer(Runtime runtime, Action<Renderer>? paint, Func<bool> stopping)
{
    private const float FrameSeconds = 1 / 60f;
    private const int MovesPerGame = 20;
    private const int MostActsPerGame = 80;
    private const int MostActsToReturn = 8;

    // What a first game shows a while after it opens, such as Zinnia's first steps, is met too.
    private const int LeastFramesOnBoard = (int)(6 / FrameSeconds);
    private const int ArrivingFrames = 20;
    private const int MostFramesToSettle = 60;
    private const int DoubleClickFrames = 28;
    private const int FramesPerPaint = 8;
    private const int DragSteps = 4;
    private const int HoldFrames = 30;
    private const float Reach = 400;
    private const int AimTries = 8;

    // The menu's ways out of a game.
    private const string HomeButton = "Common.Home";
    private const string BackButton = "Common.Back";

    private static readonly Key[] Keys = [Key.Space, Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly Key[] Digits = [.. Enumerable.Range(1, 9).Select(digit => Key.Digit0 + digit)];

    // How the buttons that lead into a game are named: past its help, or to its first or plainest mode.
    private static readonly string[] Entrances = ["Skip", "Play", "Start", "Classic"];

    private readonly Random _random = new(1);

    public int FramesRun { get; private set; }

    public bool RunUntil(Func<bool> condition, int mostFrames)
    {
        for (var frame = 0; frame < mostFrames && !stopping(); frame++)
        {
            if (condition())
            {
                return true;
            }

            Frame();
        }

        return false;
    }

    /// <summary>
    /// Goes from the game's tile to its board, makes its moves for a few seconds at least, and goes home by the menu.
    /// </summary>
    public void Play(ConfigGame game)
    {
        if (!Enter(game))
        {
            return;
        }

        var pressed = new HashSet<Node>();
        var (arrived, menuSeen) = (FramesRun, false);
        for (var (moves, acts) = (0, 0); (moves < MovesPerGame || FramesRun - arrived < LeastFramesOnBoard)
             && acts < MostActsPerGame && !stopping(); acts++)
        {
            // Half-way, a look at the menu, and back to the game.
            if (!menuSeen && moves == MovesPerGame / 2)
            {
                menuSeen = true;
                if (OpenMenu())
                {
                    GoOn(Listening(), pressed);
                }
            }

            moves += Act(pressed) ? 1 : 0;
        }

        Leave();
    }

    /// <summary>
    /// Comes back to a game played before, as far as its board, where what was saved of it is taken up again, and goes
    /// home by the menu.
    /// </summary>
    public void Revisit(ConfigGame game)
    {
        if (!Enter(game))
        {
            return;
        }

        var pressed = new HashSet<Node>();
        for (var acts = 0; acts < MostActsToReturn && !stopping() && !Act(pressed); acts++)
        {
        }

        Leave();
    }

    // As its tile does; the tile itself may be on another page of the list.
    private bool Enter(ConfigGame game)
    {
        if (UIManager.Instance.GetByOpen(UIID.HomeUI) is not Shell.HomeUI home)
        {
            return false;
        }

        if (home.Subtree().OfType<Shell.GameCell>().FirstOrDefault(cell => cell.Data?.Config?.Id == game.Id) is { } tile)
        {
            tile.Onclick();
        }
        else
        {
            GameDataManager.Instance.CurrentGameId = game.Id;
            home.GoForward(game.OpenUI, Ease.Linear, false);
        }

        Frames(ArrivingFrames);
        return true;
    }

    // Home by the menu, as a player leaves; whatever is still open after that is closed.
    private void Leave()
    {
        if (OpenMenu() && Listening().OfType<Button>().FirstOrDefault(button => button.Name is HomeButton or BackButton) is { } wayOut)
        {
            Tap(Within(wayOut));
            RunUntil(() => UIManager.Instance.CurrentScreen?.ID == UIID.HomeUI, MostFramesToSettle);
        }

        UIManager.Instance.CloseALLOnlyHomeUI();
        Frames(ArrivingFrames);

        // Home then stands still, and the window lets go of what the painter kept for the screens that have closed.
        runtime.Renderer.LetGoOfKeptRasters();
    }

    /// <summary>
    /// As home first stands still, the window makes the stamps of what it shows ahead of the tap that sends it away.
    /// </summary>
    public void StampHomeAhead()
    {
        if (paint is null)
        {
            return;
        }

        runtime.Renderer.Record();
        paint(runtime.Renderer);
        for (var frame = 0; frame < MostFramesToSettle && runtime.Renderer.StampAhead(); frame++)
        {
        }
    }

    /// <summary>Opens the menu of the game in front, as its button does, once nothing is arriving or leaving.</summary>
    private bool OpenMenu()
    {
        RunUntil(() => !UIManager.Instance.OpenedUIs.Any(panel => panel.IsArriving || panel.IsLeaving), MostFramesToSettle);
        if (UIManager.Instance.OpenedUIs.LastOrDefault() is not Shell.GameScreen screen || screen.IsDialog)
        {
            return false;
        }

        screen.OpenMenu();
        RunUntil(() => UIManager.Instance.GetByOpen(UIID.MenuDialog) is { IsArriving: false }, MostFramesToSettle);
        Scene.Ui.ArrangeNow();
        return UIManager.Instance.HasOpenUI(UIID.MenuDialog);
    }

    private static List<Node> Listening() =>
    [
        .. ((Node[])[Scene.World, Scene.Ui]).SelectMany(root => root.Subtree()).Where(node =>
            node.Listener is { Enabled: true } and ({ TakesPresses: true } or { TakesDrags: true }) && node.ReceivesInput),
    ];

    private static Vector2 Within(Node node) => node.ScreenRect.Center;

    private static bool Reaches(Vector2 point, Node node) => Scene.Pick(point)?.IsWithin(node) == true;

    private static bool IsBoard(UIID panel) => panel.ToString().EndsWith("GameUI", StringComparison.Ordinal);

    /// <summary>
    /// A dialog is answered by its main button, or else closed; a menu is left by its main button, or else by its way
    /// back; on a board, only moves are made.
    /// </summary>
    /// <returns>Whether it was a move on a board.</returns>
    private bool Act(HashSet<Node> pressed)
    {
        // A panel that is arriving or leaving takes no input, and places are known once laid out.
        RunUntil(() => !UIManager.Instance.OpenedUIs.Any(panel => panel.IsArriving || panel.IsLeaving), MostFramesToSettle);
        Scene.Ui.ArrangeNow();
        var controls = Listening();
        var front = UIManager.Instance.OpenedUIs.OrderBy(panel => panel.IsDialog).LastOrDefault();
        var board = controls.Where(control => control is not (Button or ScrollView)).ToList();
        if (front is null || front.IsDialog || (board.Count == 0 && !IsBoard(front.ID)))
        {
            GoOn(controls, pressed);
            return false;
        }

        // A first game often shows the move to make, and takes no other until it is made.
        if (HandPointing() is { } shown && _random.Chance(0.5f))
        {
            Tap(shown);
            return true;
        }

        var from = board.Count > 0 ? Aim(_random.Pick(board)) : Anywhere();
        switch (_random.Next(20))
        {
            case < 8:
                // Often a key after it, as a cell is picked and then filled.
                Tap(from);
                if (_random.Chance(0.5f))
                {
                    PressAnyKey();
                }

                break;
            case < 10:
                PressAnyKey();
                break;
            case < 14:
                Drag(from, Anywhere());
                break;
            case < 17:
                Drag(from, from + new Vector2(_random.Between(-Reach, Reach), _random.Between(-Reach, Reach)));
                break;
            case < 18:
                Drag(from, from, HoldFrames);
                break;
            default:
                Drag(from, board.Count > 0 ? Aim(_random.Pick(board)) : Anywhere());
                break;
        }

        return true;
    }

    // Its fingertip is the top of the picture; the screen's y grows upwards.
    private static Vector2? HandPointing() =>
        Scene.Ui.Subtree().OfType<Kit.HintHand>().FirstOrDefault(hand => hand.IsLive) is { ScreenRect: var picture }
            ? new Vector2(picture.Center.X, picture.Max.Y)
            : null;

    private void GoOn(List<Node> controls, HashSet<Node> pressed)
    {
        var onward = controls.OfType<Button>()
            .Where(button => button.Shortcut != Key.Escape && !pressed.Contains(button) && Reaches(Within(button), button))
            .OrderByDescending(button => Entrances.Any(entrance => button.Name.EndsWith(entrance, StringComparison.OrdinalIgnoreCase)))
            .ThenByDescending(button => button.Width * button.Height)
            .FirstOrDefault();
        if (onward is null)
        {
            Press(Key.Escape);
            return;
        }

        pressed.Add(onward);
        var before = UIManager.Instance.OpenedUIs.ToList();
        Tap(Within(onward));

        // What it opens may come a little later; and a press soon after at the same place would be taken for the second
        // half of a double click.
        RunUntil(() => !UIManager.Instance.OpenedUIs.SequenceEqual(before), MostFramesToSettle);
        Frames(DoubleClickFrames);
    }

    // Somewhere on the control that a press there would reach, since a board is often one control of many cells.
    private Vector2 Aim(Node control)
    {
        var area = control.ScreenRect;
        for (var tries = 0; tries < AimTries; tries++)
        {
            var point = area.Min + (area.Size * new Vector2(_random.NextSingle(), _random.NextSingle()));
            if (Reaches(point, control))
            {
                return point;
            }
        }

        return Within(control);
    }

    private Vector2 Anywhere() => Scene.Size * new Vector2(_random.Between(0.1f, 0.9f), _random.Between(0.1f, 0.9f));

    private void Tap(Vector2 point)
    {
        Send(InputEvent.Down(point));
        Send(InputEvent.Up(point));
        Frames(4);
    }

    private void PressAnyKey() => Press(_random.Pick(_random.Chance(0.5f) ? Keys : Digits));

    private void Press(Key key)
    {
        Send(InputEvent.KeyDown(key));
        Send(InputEvent.KeyUp(key));
        Frames(4);
    }

    private void Drag(Vector2 from, Vector2 to, int holdFrames = 0)
    {
        Send(InputEvent.Down(from));
        for (var step = 1; step <= DragSteps; step++)
        {
            Send(InputEvent.Move(Vector2.Lerp(from, to, (float)step / DragSteps)));
        }

        Frames(holdFrames);
        Send(InputEvent.Up(to));
        Frames(6);
    }

    private void Send(InputEvent input)
    {
        runtime.Input.Enqueue(input);
        Frame();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count && !stopping(); i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        runtime.Step(FrameSeconds);
        // From the first frame, so that the painting code is ready before the window paints its first.
        if (++FramesRun % FramesPerPaint == 1)
        {
            runtime.Renderer.Record();
            paint?.Invoke(runtime.Renderer);
        }
    }
}
