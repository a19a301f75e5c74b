/*
 * Shows one row of the shop table as a card and carries out its purchase. Init derives the
 * picture, the button and the count from the row and from ShopDataManager. A press goes through
 * OnBuyBtnClick to BuyGift, directly for a free gift or as the callback of a reward video, and
 * BuyGift runs Init again to redraw the card. ShopUI keeps these cards in a pool, so Init must set
 * each part that depends on the row.
 */
namespace Kelvo.Shell;

/// <summary>One gift of the shop: what is in it, and the button that takes it.</summary>
public sealed class BuyGiftItem : Stack
{
    private readonly Image _picture = Picture(null, 140);
    private readonly Box _backdrop = new(radius: 30);
    private readonly Label _title = Words(null, TextStyles.Heavy(44)).Left().OneLine();
    private readonly AwardStrip _awards = new();
    private readonly Box _reddot = RedDot();
    private readonly Label _left = Figure(TextStyles.Small);
    private readonly TextButton _freeButton;
    private readonly TextButton _videoButton;
    private readonly TextButton _notBuyTip;
    private ConfigShop _configShop = null!;

    public BuyGiftItem() : base(Axis.Horizontal, 24) =>
        this.AsCard().Padded(22).Flexible().With(
            _backdrop.Sized(180).With(_picture, _reddot),
            Lines(_title, _awards).Spaced(10),
            Column(
                _freeButton = PrimaryButton("Gift.Free", OnBuyBtnClick),
                _videoButton = VideoButton("Gift.Watch", OnBuyBtnClick).Padded(new Insets(20, 0)).Spaced(12),
                _notBuyTip = QuietButton("btnGeted", OnBuyBtnClick),
                _left).Spaced(8).Wide(280));

    private static ShopDataManager Shop => ShopDataManager.Instance;

    public void Init(ConfigShop row)
    {
        _configShop = row;
        Active = true;
        var isVideo = row.GiftType == GiftType.VideoGift;
        var awards = Utils.StrToAwardList(row.Awards);
        // The free test comes first, so a free gift that holds the key gem still gets "gift_free"
        // in red; a video gift with that gem gets the yellow chest, and other video gifts the blue
        // picture.
        var (sprite, color) = !isVideo ? ("gift_free", Palette.Red)
            : awards.Exists(award => award.Id == ItemManager.KeyGemId) ? ("gift_chest", Palette.Yellow)
            : ("gift_video", Palette.Blue);
        _picture.Sprite = Art(sprite);
        _backdrop.Color = color.Backdrop();
        _title.Localize(row.Name);
        _awards.Show(awards);
        _reddot.Active = Shop.HaveRedDot(row.Id);

        var can = Shop.CanBuyGift(row.Id);
        var full = Shop.IsFullFreeGift(row.Id);
        var offered = can && !full;
        _freeButton.Active = offered && !isVideo;
        _videoButton.Active = offered && isVideo;
        // The tip takes the place of both buttons. It stays pressable while CanBuyGift holds,
        // which is the case of a full gift.
        _notBuyTip.Active = !offered;
        _notBuyTip.Interactable = can;
        _notBuyTip.Label.Localize(full ? "btnFull" : "btnGeted");
        // With BuyTimes 3 and one purchase made, the text gets 2.
        _left.Localize(can ? "Gift.Left" : "Gift.Tomorrow", row.BuyTimes - Shop.GetGiftBuyCount(row.Id));
    }

    public void OnBuyBtnClick()
    {
        // Asked again at the press, because the buttons show the state as it was at the last Init.
        if (!Shop.CanBuyGift(_configShop.Id))
        {
            return;
        }

        if (_configShop.GiftType == GiftType.FreeGift)
        {
            BuyGift(true);
        }
        else if (AdsManager.Instance.IsRewardVideoReady(VideoAdType.RewardCoin))
        {
            AdsManager.Instance.ShowRewardVideo(VideoAdType.RewardCoin, BuyGift);
        }
    }

    private void BuyGift(bool isSuccess)
    {
        if (isSuccess)
        {
            Shop.TryBuyGift(_configShop.Id);
            // Must follow TryBuyGift: the red dot, the buttons and the count are read afresh from
            // ShopDataManager.
            Init(_configShop);
        }
    }
}
