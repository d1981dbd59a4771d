namespace RunwayDays.ArtGen.Core;

/// <summary>SplitMix64: a small random source with a fixed seed, the same on every run and machine.</summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public float F() => (Next() >> 40) / (float)(1UL << 24);
    public float F(float a, float b) => a + (b - a) * F();
    public int I(int maxExclusive) => (int)(Next() % (ulong)maxExclusive);
    public int I(int min, int maxExclusive) => min + I(maxExclusive - min);
    public T Pick<T>(IReadOnlyList<T> list) => list[I(list.Count)];
    public bool Chance(float p) => F() < p;
}
