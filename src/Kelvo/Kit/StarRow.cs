namespace Kelvo.Kit;

/// <summary>A rating. As an arch, for the top of a result dialog, the stars in the middle are larger and higher.</summary>
public sealed class StarRow : Node
{
    private readonly Pool<Image> _stars;
    private readonly float _size;
    private readonly bool _isArch;

    public StarRow(float size, bool isArch = false)
    {
        (_size, _isArch) = (size, isArch);
        _stars = new Pool<Image>(this, () => new Image());
        Show(0);
    }

    public int Earned { get; private set; }

    /// <param name="animated">Pops the earned stars in, one after another.</param>
    public void Show(int earned, int total = 3, bool animated = false)
    {
        Earned = earned;
        total = Math.Max(total, earned);
        var step = _size * (_isArch ? 0.86f : 1.08f);
        Size = new Vector2(step * total, _size);
        this.KillAllTweens(complete: true);
        _stars.Show(Enumerable.Range(0, total), (star, index) =>
        {
            var fromMiddle = index - (total - 1) / 2f;
            var drop = _isArch ? MathF.Floor(Math.Abs(fromMiddle)) : 0;
            star.Sprite = Art(index < earned ? "star_on" : "star_off");
            star.Sized(_size * (1 - 0.25f * drop)).At(fromMiddle * step, -drop * _size * 0.16f);
            if (animated && index < earned)
            {
                star.PopIn(delay: 0.25f + 0.15f * index);
            }
        });
    }
}
