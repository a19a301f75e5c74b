/*
 * Shows one GameData record in the grid of HomeGameUI and starts that game when pressed.
 * UpdateContent keeps the record in Data, and Onclick reads it from there, so a press opens the
 * game last shown in this tile. The tile finds its HomeUI by looking up the tree, and leaves the
 * change of screen to it.
 */
namespace Kelvo.Shell;

/// <summary>A game's tile on the home screen. Its button is named after the text key of the game's name.</summary>
public sealed class GameCell : Cell
{
    private const float Inset = 16;

    private readonly Image _icon = Picture(null, 190);
    private readonly Box _backdrop = new(radius: 28);
    private readonly Label _name = Figure(TextStyles.Heavy(38));
    private readonly Button _button;

    public GameCell() =>
        _button = Add(Pressable(Onclick, _backdrop.High(228).Top(Inset, Inset).With(_icon), _name.High(60).Bottom(20, Inset))
            .AsCard().Stretch());

    public GameData? Data { get; private set; }

    public override void UpdateContent(ItemData item)
    {
        // The pattern also asks for a Config that is not null; a record that fails it changes
        // nothing in the tile.
        if (item is GameData { Config: { } game } data)
        {
            Data = data;
            _button.Name = game.Name;
            _name.Localize(game.Name);
            _icon.Sprite = Art(game.IconBg);
            _backdrop.Color = Palette.Named(game.Color).Backdrop();
        }
    }

    public void Onclick()
    {
        // IsLeaving turns away a second press while the home screen is already on its way out,
        // which would otherwise start another change of screen.
        if (Data?.Config is { } game && Closest<HomeUI>() is { IsLeaving: false } home)
        {
            Log.Info("点击了游戏" + game.Name);
            // The game and its banner setting are put in place before GoForward, so they hold by
            // the time the game's screen opens.
            GameDataManager.Instance.CurrentGameId = game.Id;
            AdsManager.Instance.ApplyBannerForGame(game.ShowBanner == 1);
            home.GoForward(game.OpenUI, Ease.Linear, false);
        }
    }
}
