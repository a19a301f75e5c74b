/*
 * Drives a TestApp with one random move for each call of Act, which sends it either to the buttons
 * (Explore) or to the other listening controls (Play) and then lets frames pass. The caller sets
 * Curiosity before Act to weigh the two. Inputs are noted before they are sent, so that one that
 * throws is still among LastInputs. All choices draw from the one Random, so adding, removing or
 * reordering a draw changes what a seed plays from there on.
 */
namespace Kelvo.Tools;

/// <summary>Random input, mostly aimed at what is live. The same seed gives the same input.</summary>
internal sealed class Monkey(TestApp app, Random random)
{
    /// <summary>
    /// Values for Curiosity: outside a dialog, with a button listening, 2 moves in 100 go to
    /// Explore while playing and 70 while exploring.
    /// </summary>
    public const float Playing = 0.02f;
    public const float Exploring = 0.7f;

    private const int RememberedInputs = 25;
    private const int AimTries = 12;

    private static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
    /// <summary>
    /// Texts that are awkward to parse, format or draw: blank, negative, separators, a format
    /// placeholder, quotes and markup, a character of two UTF-16 units, and one very wide word.
    /// </summary>
    private static readonly string[] Words =
        ["Ada", " ", "12", "-1", "玩家", "a:b-c|d", "{0}", "\"<&>\\", "😀", new('W', 80)];

    private readonly Dictionary<string, int> _presses = [];
    private readonly Queue<string> _lastInputs = new();

    /// <summary>The share of its moves that go to buttons, which mostly lead away, and not to the board.</summary>
    public float Curiosity { get; set; }

    /// <summary>
    /// DeadEndWatch compares this count with its value on arrival in a panel. A double click adds
    /// one, and a move that found no reachable button adds nothing.
    /// </summary>
    public int ButtonPresses { get; private set; }

    public IEnumerable<string> LastInputs => _lastInputs;

    /// <summary>Makes one move and lets a few frames pass.</summary>
    public void Act()
    {
        var controls = Controls.Listening();
        var inDialog = UIManager.Instance.GetByOpen(app.Front)?.IsDialog == true;
        // A dialog overrides Curiosity, so even a monkey with a Curiosity of 0 presses its buttons
        // in 8 moves of 10. With no button listening, the move goes to Play.
        if (controls.Exists(control => control is Button) && random.Chance(inDialog ? 0.8f : Curiosity))
        {
            Explore(controls);
        }
        else
        {
            Play(controls.FindAll(control => control is not Button));
        }

        app.Frames(random.Next(100) switch
        {
            < 55 => random.Next(4),
            < 98 => random.Next(4, 24),
            _ => random.Next(60, 180),
        });
    }

    public void Note(string input)
    {
        // The panel is the one in front before the input acts, not the one it may lead to.
        _lastInputs.Enqueue($"{app.Front}: {input}");
        if (_lastInputs.Count > RememberedInputs)
        {
            _lastInputs.Dequeue();
        }
    }

    private void Explore(List<Node> controls)
    {
        switch (random.Next(100))
        {
            case < 72:
                Click(AimAtButton(controls));
                break;
            case < 84:
                DoubleClick(AimAtButton(controls));
                break;
            case < 92:
                Wheel(Aim(controls), random.Next(-6, 9));
                break;
            // Without a text field this case fails its guard and its rolls fall through to Escape,
            // which then gets 92 to 97 instead of only 96 and 97.
            case < 96 when controls.Find(control => control is TextField) is { } field:
                Click(field.ScreenRect.Center);
                Type(random.Pick(Words));
                break;
            case < 98:
                Press(Key.Escape);
                break;
            default:
                Press(random.Pick(Keys));
                break;
        }
    }

    private void Play(List<Node> boards)
    {
        var from = Aim(boards);
        switch (random.Next(100))
        {
            case < 28:
                Click(from);
                break;
            case < 33:
                DoubleClick(from);
                break;
            case < 37:
                Click(from, PointerButton.Right);
                break;
            case < 60:
                Drag(from, random.Chance(0.3f) ? Aim(boards) : Anywhere());
                break;
            case < 80:
                Drag(from, from + random.Pick(Directions) * random.Between(60, 700));
                break;
            case < 86:
                // A drag that goes nowhere is a long press, here of 10 to 69 frames.
                Drag(from, from, holdFrames: random.Next(10, 70));
                break;
            default:
                Press(random.Chance(0.85f) ? random.Pick(Arrows) : Key.Space);
                break;
        }
    }

    // Half the time the least pressed, so that the far corners of the app are reached too.
    private Vector2 AimAtButton(List<Node> controls)
    {
        var buttons = controls.Where(control => control is Button).ToArray();
        random.Shuffle(buttons);
        var seeksNovelty = random.Chance(0.5f);
        // The sort is stable, so buttons with equal counts keep their shuffled order. When novelty
        // is not sought all keys are 0 and the shuffle alone decides.
        var ordered = buttons.OrderBy(button => seeksNovelty ? _presses.GetValueOrDefault(Identity(button)) : 0);
        // A button whose centre does not reach it, for instance because something covers it, is
        // passed over. If none can be reached, the move is aimed at any of the controls and no
        // press is counted.
        if (ordered.FirstOrDefault(button => Controls.Reaches(button.ScreenRect.Center, button)) is not { } chosen)
        {
            return Aim(controls);
        }

        ButtonPresses++;
        _presses[Identity(chosen)] = _presses.GetValueOrDefault(Identity(chosen)) + 1;
        return chosen.ScreenRect.Center;

        // Made from names and position rather than the node itself, so the count carries over when
        // a panel is built anew.
        static string Identity(Node button) => $"{button.Closest<BaseUI>()?.ID} {button.Name} {button.SiblingIndex}";
    }

    private Vector2 Aim(List<Node> nodes)
    {
        // A board that polls the pointer is no node that listens, so some moves go anywhere.
        var tries = nodes.Count > 0 && random.Chance(0.85f) ? AimTries : 0;
        for (var i = 0; i < tries; i++)
        {
            // Each try draws a new node as well as a new point, so one covered node does not use
            // up all the tries.
            var node = random.Pick(nodes);
            var point = Within(node.ScreenRect);
            if (Controls.Reaches(point, node))
            {
                return point;
            }
        }

        return Anywhere();
    }

    // Now and then in the window's margin, outside the canvas.
    private Vector2 Anywhere() => Within(new Rect(Vector2.Zero, Scene.Size).Inset(random.Chance(0.05f) ? -300 : 170));

    private Vector2 Within(Rect area) =>
        Vector2.Round(area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle()));

    private void Click(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Note($"{button} click at {point} on {Scene.Pick(point)}");
        app.Click(point, button);
    }

    private void DoubleClick(Vector2 point)
    {
        Click(point);
        app.Frames(random.Next(8));
        Click(point);
    }

    private void Drag(Vector2 from, Vector2 to, int holdFrames = 0)
    {
        Note($"drag from {from} on {Scene.Pick(from)} to {to}, held {holdFrames} frames");
        app.PointerDown(from).PointerTo(to).Frames(holdFrames);
        // Comes while the pointer is still down, so that drags get broken off midway: 7 in 100 at
        // a Curiosity of 0.7, none at 0.
        if (random.Chance(Curiosity / 10))
        {
            Interrupt();
        }

        app.PointerUp();
    }

    private void Interrupt()
    {
        if (random.Chance(0.5f))
        {
            Press(Key.Escape);
            return;
        }

        Note("focus lost and regained");
        app.Runtime.SetFocus(false);
        app.Frames(3).Runtime.SetFocus(true);
    }

    private void Wheel(Vector2 point, int notches)
    {
        Note($"wheel {-notches} at {point}");
        app.Send(InputEvent.Wheel(point, -notches));
    }

    private void Press(Key key)
    {
        Note($"key {key}");
        app.Press(key);
    }

    private void Type(string text)
    {
        Note($"type {text}");
        app.Type(text);
    }
}
