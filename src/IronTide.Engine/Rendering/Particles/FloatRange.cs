using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>A value picked at random between <paramref name="Min"/> and <paramref name="Max"/> for each particle; a plain number converts to a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange FromSingle(float value) => new(value, value);

    /// <summary>The fixed value, or a value drawn from <paramref name="random"/> when the range is not empty.</summary>
    public float Sample(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
