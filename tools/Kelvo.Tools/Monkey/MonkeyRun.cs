namespace Kelvo.Tools;

/// <summary>One seed's run: spells of playing and of exploring, with a restart now and then.</summary>
/// <param name="start">A tile's panel, to go back into that game whenever home is in front; or a picture scene to begin in.</param>
internal sealed class MonkeyRun(int seed, long frames, string? start)
{
    private const float RestartChance = 0.04f;
    private const int RichCoins = 3000;

    private readonly Random _random = new(seed);
    private readonly DeadEndWatch _watch = new();
    private Monkey? _monkey;
    private long _frame;

    public HashSet<UIID> Reached { get; } = [];

    public long Frames => _frame;

    /// <summary>Null when all went well; otherwise what went wrong and the input that led there.</summary>
    public string? Run()
    {
        try
        {
            var languages = Enum.GetValues<LanguageType>();
            using var app = TestApp.AtHome(seed, languages[Math.Abs(seed % languages.Length)]);
            app.FrameStarting += () => _frame++;
            Roam(app, _monkey = new Monkey(app, _random));
            return null;
        }
        catch (Exception e)
        {
            var inputs = string.Join(Environment.NewLine + "  ", ["Last inputs:", .. _monkey?.LastInputs ?? []]);
            var cause = e is AppFaultException ? e.Message : e.ToString();
            var from = start is null ? "" : $" from {start}";
            return string.Join(Environment.NewLine, $"Seed {seed}{from} failed at frame {_frame}.", inputs, cause);
        }
    }

    private void Roam(TestApp app, Monkey monkey)
    {
        var tile = GameTile.All().Find(game => game.Opens.ToString() == start);
        if (start is not null && tile is null)
        {
            var scene = Shot.All().Find(shot => shot.Name == start);
            (scene ?? throw new AppFaultException($"{start} is neither a tile's panel nor a picture scene.")).Stage(app);
            monkey.Note($"began in {start}");
            Reached.UnionWith(UIManager.Instance.OpenedUIs.Select(open => open.ID));
        }

        // Half the players can afford the items, and half meet the offers for those who cannot.
        PlayerInfo.Instance.Coin += seed % 2 == 0 ? RichCoins : 0;
        while (_frame < frames)
        {
            Spell(app, monkey, tile);
            if (app.Runtime.QuitRequested || _random.Chance(RestartChance))
            {
                var hours = _random.Chance(0.3f) ? _random.Next(10, 400) : 0;
                monkey.Note($"restart after {hours} hours");
                app.Restart(() => app.Clock.Advance(TimeSpan.FromHours(hours)));
            }
        }
    }

    private void Spell(TestApp app, Monkey monkey, GameTile? tile)
    {
        var (curiosity, moves) = _random.Next(100) switch
        {
            < 50 => (Monkey.Exploring, _random.Next(5, 40)),
            < 92 => (Monkey.Playing, _random.Next(20, 160)),

            // Some games end only for a player who never gives up.
            _ => (0, _random.Next(400, 1200)),
        };
        for (; moves > 0 && _frame < frames && !app.Runtime.QuitRequested; moves--)
        {
            if (tile?.EnterFromHome(app) == true)
            {
                monkey.Note($"entered {tile.Name}");
            }

            monkey.Curiosity = Wayfinder.IsBoard(app.Front) ? curiosity : Monkey.Exploring;
            monkey.Act();
            if (app.Runtime.PendingWork > 0)
            {
                var waitedFrom = _frame;
                app.WaitForWork();
                _watch.Excuse(_frame - waitedFrom);
            }

            Reached.UnionWith(UIManager.Instance.OpenedUIs.Select(open => open.ID));
            _watch.Check(app.Front, _frame, monkey.ButtonPresses);
        }

        app.Logged.Clear();
    }
}
