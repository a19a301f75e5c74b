namespace Kelvo.Kit;

/// <summary>A figure under its caption, as in a result: put several in a row in a well or on a card.</summary>
public sealed class Stat : Stack
{
    public Stat(string? key, string? sprite = null, float size = 80) : base(Axis.Vertical, 2)
    {
        Heading = Caption(key).OneLine();
        Value = Figure(TextStyles.Heavy(size));
        this.Flexible().With(Heading, Cluster(sprite is null ? null : Picture(sprite, size * 0.85f), Value));
    }

    public Label Heading { get; }

    public Label Value { get; }
}
