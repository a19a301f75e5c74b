namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>Shows the world through the scene's camera, from inside its screen, so that it slides and hides with it.</summary>
public sealed class AnimalJumpWorldView : Node
{
    private const float AnimalSize = 1.6f;
    private const float ItemSize = 0.85f;
    private const float FrightHeight = 0.5f;

    /// <summary>The camera looks far ahead; this much of the way back keeps the animal clear of the left edge.</summary>
    private static readonly Vector2 LookBack = new(0.65f, 0);

    private static readonly BurstStyle Dust = new() { Count = 8, Size = 0.16f, Speed = 2.2f, Gravity = 3, Seconds = 0.4f };

    private readonly AnimalJumpGameController _world;
    private readonly ColumnPainter _columns = new();
    private readonly AnimalFigure _figure = new(AnimalSize);
    private readonly Particles _particles = new();
    private readonly Sprite?[] _items = [Art("jump_double"), Art("jump_giant"), Art("item_coin")];
    private readonly BurstStyle _sparkles =
        new() { Count = 12, Size = 0.42f, Speed = 4.2f, Gravity = 5, Seconds = 0.7f, Sprite = Art("sparkle") };

    private AnimalJumpPlayer? _shown;

    public AnimalJumpWorldView(AnimalJumpGameController world)
    {
        _world = world;
        _world.ItemTaken += item => _particles.Burst(item.Trigger.Position, Color.White, _sparkles);
        this.With(world).With(_figure, _particles);
    }

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        // The camera eases to a stop in steps of less than a pixel, which would paint the columns and their marks anew on
        // every one of those frames: the world moves by whole pixels and stands still between them.
        var (zoom, pixel) = (Scene.Height / Scene.Camera.View.Height, Runtime.Renderer.PixelSize);
        var position = (LookBack - Scene.Camera.Position) * zoom;
        (Scale, Position) = (new Vector2(zoom), pixel > 0 ? Vector2.Round(position / pixel) * pixel : position);
        _figure.Active = _world.isRunning;
        if (_world.player is not { } player)
        {
            return;
        }

        if (player != _shown)
        {
            (_shown, _figure.Animal) = (player, player.Animal);
            player.RaisedDust += OnRaisedDust;
        }

        (_figure.Position, _figure.Pose, _figure.Charge) = (player.Position, player.Pose, player.GetChargeProgress());
        _figure.IsFrightened = player.isFalling && player.Position.Y < ColumnTrack.RestingHeight - FrightHeight;
        _figure.Scaled(float.Lerp(_figure.Scale.X, player.Scale, Math.Min(12 * Time.Delta, 1)));
    }

    protected override void OnDraw(Painter painter)
    {
        for (var i = 0; i < _world.Track?.Columns.Count; i++)
        {
            var column = _world.Track.Columns[i];
            _columns.Draw(painter, column.Position, column.IsMoving, column.giveBonus);
            if (column.Item is { } item)
            {
                var center = item.Trigger.Position + new Vector2(0, 0.08f * (float)Math.Sin(3 * Time.Now));
                painter.Circle(center, ItemSize * 0.66f, Color.White.WithAlpha(0.55f));
                painter.Sprite(_items[(int)item.itemType], Rect.Around(center, ItemSize));
            }
        }
    }

    private void OnRaisedDust(bool isPerfect) =>
        _particles.Burst(_shown!.Position, isPerfect ? Palette.Yellow : Color.White, isPerfect ? _sparkles : Dust);
}
