namespace Spider.ArtTool.Sounds;

/// <summary>A mono sound being synthesised: float samples at <see cref="Rate"/>, mixed in place.</summary>
public sealed class Pcm(double seconds)
{
    public const int Rate = 44100;

    private readonly Random _noise = new(1234);

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    /// <summary>A tone of the given partials (frequency multiple, weight), with an exponential decay after a short attack.</summary>
    public Pcm Tone(double start, double frequency, double length, double volume, double decay, params (double Multiple, double Weight)[] partials)
    {
        if (partials.Length == 0)
        {
            partials = [(1, 1)];
        }

        var begin = (int)(start * Rate);
        var count = (int)(length * Rate);
        const double attack = 0.004;
        for (var i = 0; i < count && begin + i < Samples.Length; i++)
        {
            var t = (double)i / Rate;
            var envelope = Math.Min(1.0, t / attack) * Math.Exp(-t / decay) * FadeOut(i, count);
            var value = 0.0;
            foreach (var (multiple, weight) in partials)
            {
                value += weight * Math.Sin(2 * Math.PI * frequency * multiple * t);
            }

            Samples[begin + i] += (float)(volume * envelope * value);
        }

        return this;
    }

    /// <summary>A tone whose pitch glides from <paramref name="from"/> to <paramref name="to"/> hertz.</summary>
    public Pcm Glide(double start, double from, double to, double length, double volume, double decay)
    {
        var begin = (int)(start * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        for (var i = 0; i < count && begin + i < Samples.Length; i++)
        {
            var t = (double)i / Rate;
            var frequency = from + ((to - from) * i / count);
            phase += 2 * Math.PI * frequency / Rate;
            var envelope = Math.Min(1.0, t / 0.005) * Math.Exp(-t / decay) * FadeOut(i, count);
            Samples[begin + i] += (float)(volume * envelope * Math.Sin(phase));
        }

        return this;
    }

    /// <summary>Filtered noise: a band between <paramref name="low"/> and <paramref name="high"/> hertz, shaped rise-then-fall.</summary>
    public Pcm Noise(double start, double length, double volume, double low, double high, double peakAt = 0.1)
    {
        var begin = (int)(start * Rate);
        var count = (int)(length * Rate);
        var lowPass = new OnePole(high);
        var highPass = new OnePole(low);
        for (var i = 0; i < count && begin + i < Samples.Length; i++)
        {
            var share = (double)i / count;
            var envelope = share < peakAt ? share / peakAt : Math.Pow(1 - ((share - peakAt) / (1 - peakAt)), 2);
            var white = (_noise.NextDouble() * 2) - 1;
            var smooth = lowPass.Next(white);
            var band = smooth - highPass.Next(smooth);
            Samples[begin + i] += (float)(volume * envelope * band);
        }

        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample reaches <paramref name="peak"/>.</summary>
    public Pcm Normalise(double peak)
    {
        var max = Samples.Max(Math.Abs);
        if (max > 0)
        {
            var gain = (float)(peak / max);
            for (var i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= gain;
            }
        }

        return this;
    }

    private static double FadeOut(int i, int count)
    {
        var tail = Math.Min(count, Rate / 100);
        return i < count - tail ? 1.0 : (double)(count - i) / tail;
    }

    /// <summary>A one-pole low-pass filter at a cut-off frequency.</summary>
    private sealed class OnePole(double cutoff)
    {
        private readonly double _a = Math.Exp(-2 * Math.PI * cutoff / Rate);
        private double _state;

        public double Next(double input) => _state = ((1 - _a) * input) + (_a * _state);
    }
}
