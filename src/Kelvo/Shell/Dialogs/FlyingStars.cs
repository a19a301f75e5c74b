/*
 * Lays two star rows of the same shape over each other: the lower one shows the empty places, the
 * upper one the earned stars. Play resets both rows and then starts the flights.
 */
namespace Kelvo.Shell;

/// <summary>The arch of stars over a result. Those earned fly up to their grey places one after another.</summary>
public sealed class FlyingStars : Node
{
    public const float StarSize = 230;
    private const int UsualStars = 3;
    private const int MostStars = 4;
    private const float FlightSeconds = 0.5f;
    private const float SecondsApart = 0.3f;
    private static readonly Vector2 TakeOff = new(500, -500);

    private readonly StarRow _places = new(StarSize, isArch: true);
    private readonly StarRow _earned = new(StarSize, isArch: true);

    public FlyingStars() => this.Sized(Metrics.DialogWidth, StarSize).With(_places, _earned);

    public int Earned => _earned.Earned;

    public void Play(int stars)
    {
        stars = Math.Clamp(stars, 0, MostStars);
        // At least three places show; a fourth appears only when earned, and the arch is then
        // shrunk to 0.88.
        var total = Math.Max(stars, UsualStars);
        this.Scaled(total > UsualStars ? 0.88f : 1);
        _places.Show(0, total);
        _earned.Show(stars, total);
        foreach (var (index, star) in _earned.Children.Where(star => star.Active).Index())
        {
            // Stars beyond the earned count stay transparent, which leaves the grey place below
            // visible.
            star.Alpha = 0;
            if (index < stars)
            {
                var place = star.Position;
                star.Position += TakeOff;
                // With three stars the flights start at 0, 0.3 and 0.6 seconds, and the last lands
                // at 1.1.
                star.MoveTo(place, FlightSeconds).Delayed(index * SecondsApart).Unscaled();
                star.FadeTo(1, FlightSeconds / 3).Delayed(index * SecondsApart).Unscaled();
            }
        }
    }
}
