namespace Groundwork.Platform.Particles;

/// <summary>A value picked at random between two bounds for each particle (equal bounds: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always picks <paramref name="value"/>.</summary>
    public FloatRange(float value) : this(value, value) { }

    /// <summary>A value between <see cref="Min"/> and <see cref="Max"/>, evenly spread, drawn from <paramref
    /// name="random"/>.</summary>
    public float Pick(Random random) => Min + (Max - Min) * (float)random.NextDouble();

    /// <summary>A fixed value as a range that always picks it.</summary>
    public static implicit operator FloatRange(float value) => new(value);
}
