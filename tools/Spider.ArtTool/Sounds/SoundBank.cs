/*
 * Holds the recipes for the game's sound effects as functions, so a sound is synthesised only when
 * its Make is called, on a new Pcm each time. The helpers add layers into the Pcm they are given
 * and return that same object, which lets recipes nest and chain. Volumes inside a recipe only
 * balance its layers against each other; the listed peak is meant for Pcm.Normalise afterwards.
 * The random sources have fixed seeds, so repeated calls give the same samples.
 */
namespace Spider.ArtTool.Sounds;

/// <summary>The fifteen sound effects, each a short recipe of tones and filtered noise.</summary>
public static class SoundBank
{
    /// <summary>
    /// Pairs of frequency multiple and weight, as Pcm.Tone takes them. The bell's multiples are not
    /// whole numbers, which gives the metallic ring; the other two use whole harmonics.
    /// </summary>
    private static readonly (double, double)[] Bell = [(1, 1), (2.76, 0.35), (5.4, 0.12)];
    private static readonly (double, double)[] Brass = [(1, 1), (2, 0.5), (3, 0.3), (4, 0.15), (5, 0.08)];
    private static readonly (double, double)[] Soft = [(1, 1), (2, 0.2)];

    /// <summary>Each sound's file name, its peak level (quiet taps, full fanfares) and its recipe.</summary>
    public static IReadOnlyList<(string File, double Peak, Func<Pcm> Make)> All { get; } =
    [
        ("Button.mp3", 0.5, () => new Pcm(0.12).Tone(0, 880, 0.1, 0.6, 0.025, Soft).Noise(0, 0.015, 0.25, 2000, 8000, 0.2)),
        ("Crown.mp3", 0.8, () => Arpeggio(new Pcm(1.3), 0, [1046.5, 1318.5, 1568, 2093], 0.09, 0.5, Bell, 0.9)),
        ("PokerMove.mp3", 0.6, () => new Pcm(0.2).Noise(0, 0.16, 0.9, 1500, 6000, 0.35).Tone(0.13, 180, 0.06, 0.25, 0.02)),
        ("Revoke.mp3", 0.6, () => new Pcm(0.3).Noise(0, 0.22, 0.7, 800, 4000, 0.8).Glide(0.05, 700, 420, 0.2, 0.35, 0.12)),
        ("SendPoker.mp3", 0.6, () => Snap(new Pcm(0.12), 0, 1.0)),
        ("Shake.mp3", 0.7, () => Buzz(new Pcm(0.32))),
        ("Victory.mp3", 0.85, () => Fanfare(new Pcm(2.0))),
        ("DealPokers.mp3", 0.65, () => Snaps(new Pcm(0.75), 10, 0.06)),
        ("Minideal.mp3", 0.6, () => Snaps(new Pcm(0.3), 4, 0.055)),
        ("Star.mp3", 0.7, () => Twinkle(new Pcm(0.7))),
        ("Fold.mp3", 0.75, () => new Pcm(0.75).Noise(0, 0.3, 0.6, 600, 5000, 0.5).Tone(0.18, 659.3, 0.5, 0.45, 0.2, Bell).Tone(0.3, 987.8, 0.45, 0.45, 0.2, Bell)),
        ("Firework.mp3", 0.85, () => Firework(new Pcm(1.6))),
        ("OpenCard.mp3", 0.6, () => new Pcm(0.16).Noise(0, 0.05, 0.8, 2500, 9000, 0.2).Noise(0.05, 0.06, 0.6, 1500, 6000, 0.2).Glide(0.02, 500, 900, 0.08, 0.25, 0.04)),
        ("AddCard.mp3", 0.7, () => new Pcm(0.45).Glide(0, 300, 900, 0.07, 0.5, 0.04).Tone(0.06, 1318.5, 0.35, 0.5, 0.12, Bell)),
        ("RewardPoker.mp3", 0.8, () => Twinkle(Arpeggio(new Pcm(1.4), 0, [523.3, 659.3, 784, 1046.5, 1318.5], 0.08, 0.7, Bell, 0.7))),
    ];

    private static Pcm Arpeggio(Pcm pcm, double start, double[] notes, double step, double ring, (double, double)[] timbre, double volume)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // Each note lasts longer by the steps it starts early, so all of them end together at
            // start + ring + count * step: 0.5 + 4 * 0.09 = 0.86 s for the crown. Dividing by the
            // square root of the count keeps the sum of ringing notes in check, here 0.9 / 2 =
            // 0.45 each.
            pcm.Tone(start + (i * step), notes[i], ring + ((notes.Length - i) * step), volume / Math.Sqrt(notes.Length), ring / 2.5, timbre);
        }

        return pcm;
    }

    /// <summary>
    /// A bright click, then 10 ms later a lower and quieter band as its body. The whole snap ends
    /// 60 ms after its start, so the Pcm needs that much room to hold it uncut.
    /// </summary>
    private static Pcm Snap(Pcm pcm, double at, double volume) =>
        pcm.Noise(at, 0.045, volume, 2500, 10000, 0.08).Noise(at + 0.01, 0.05, volume * 0.4, 300, 1500, 0.1);

    private static Pcm Snaps(Pcm pcm, int count, double step)
    {
        for (var i = 0; i < count; i++)
        {
            // Loudness cycles through 0.7, 0.85 and 1.0 so that a run of cards doesn't sound
            // mechanical. The divisor 2.0 keeps the division from truncating to whole numbers.
            Snap(pcm, i * step, 0.7 + (0.3 * ((i % 3) / 2.0)));
        }

        return pcm;
    }

    private static Pcm Buzz(Pcm pcm)
    {
        // A soft low buzz made of odd harmonics, wobbling so it reads as "no".
        for (var i = 0; i < 3; i++)
        {
            // Pulses of 85 ms start every 90 ms, and the 5 ms gaps make the wobble. The last one
            // ends at 0.265 s.
            pcm.Tone(i * 0.09, 155, 0.085, 0.5, 0.08, [(1, 1), (3, 0.33), (5, 0.2), (7, 0.14)]);
        }

        return pcm;
    }

    private static Pcm Fanfare(Pcm pcm)
    {
        double[] rise = [523.3, 659.3, 784];
        for (var i = 0; i < rise.Length; i++)
        {
            // Notes last 0.16 s but start 0.14 s apart, so they overlap slightly; the last ends at
            // 0.44 s, just before the chord at 0.45 s.
            pcm.Tone(i * 0.14, rise[i], 0.16, 0.5, 0.2, Brass);
        }

        foreach (var note in new[] { 523.3, 659.3, 784, 1046.5 })
        {
            // Four notes sound at once, hence the lower volume of 0.3 each. They end at 1.95 s,
            // inside the two seconds given.
            pcm.Tone(0.45, note, 1.5, 0.3, 0.6, Brass);
        }

        return Twinkle(pcm.Tone(0.45, 2093, 1.2, 0.12, 0.35, Bell));
    }

    private static Pcm Twinkle(Pcm pcm)
    {
        double[] sparkle = [2637, 3136, 3520, 3951, 4186];
        var length = pcm.Samples.Length / (double)Pcm.Rate;
        for (var i = 0; i < sparkle.Length; i++)
        {
            // Starts are spread over the first 40 % of whatever sound is passed in: 0 to 0.28 s
            // for the 0.7 s star. The minimum cuts a note to the time left in a short sound.
            pcm.Tone(length * 0.1 * i, sparkle[i], Math.Min(0.35, length - (length * 0.1 * i)), 0.18, 0.09, Bell);
        }

        return pcm;
    }

    private static Pcm Firework(Pcm pcm)
    {
        // The opening thump: low noise that peaks early, over a tone falling from 160 to 60 hertz.
        pcm.Noise(0, 0.35, 0.9, 60, 600, 0.05).Glide(0, 160, 60, 0.3, 0.6, 0.12);
        var random = new Random(5);
        for (var i = 0; i < 26; i++)
        {
            // Crackles start between 0.25 and 1.35 s and last at most 0.05 s, so they fit into 1.6
            // s. Each draws start, length and volume in that order; reordering the draws changes
            // the whole pattern.
            var at = 0.25 + (random.NextDouble() * 1.1);
            pcm.Noise(at, 0.02 + (random.NextDouble() * 0.03), 0.25 + (random.NextDouble() * 0.35), 1500, 9000, 0.1);
        }

        return pcm;
    }
}
