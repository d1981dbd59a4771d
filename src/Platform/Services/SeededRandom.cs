namespace RunwayDays.Platform.Services;

/// <summary>A reproducible random source whose next draws can be fixed in advance ("rigged") by tests.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Queue<int> rigged = new();
    private Random random;

    public SeededRandom(int seed)
    {
        random = new Random(seed);
    }

    public void Reseed(int seed)
    {
        random = new Random(seed);
        rigged.Clear();
    }

    /// <summary>The next draws return these values, in order, whatever range they ask for.</summary>
    public void Rig(IEnumerable<int> values)
    {
        foreach (var v in values)
        {
            rigged.Enqueue(v);
        }
    }

    public int Range(int min, int maxExclusive)
    {
        if (rigged.Count > 0)
        {
            return rigged.Dequeue();
        }

        return maxExclusive <= min ? min : random.Next(min, maxExclusive);
    }
}
