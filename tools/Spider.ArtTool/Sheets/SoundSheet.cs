/*
 * Draws one row per entry of SoundBank.All, with its file name, its length and its waveform
 * between two full-scale lines. Each recipe is synthesised afresh and normalised to its listed
 * peak, so the row shows samples at that level and not an encoded file.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Sounds;

namespace Spider.ArtTool.Sheets;

/// <summary>The waveform of every sound effect on one time scale, to check lengths, levels and clipping by eye.</summary>
public static class SoundSheet
{
    private const float PixelsPerSecond = 600f;

    public static Picture Draw()
    {
        const float rowH = 90f;
        var page = SheetCanvas.Page(1400, (int)(60 + (rowH * SoundBank.All.Count)), "Sound effects: waveform at 600 px a second, red lines at full scale");
        var y = 60f;
        using var wave = Paints.Fill(new SKColor(170, 230, 190));
        using var limit = Paints.Stroke(new SKColor(230, 90, 90), 1f);
        foreach (var (file, peak, make) in SoundBank.All)
        {
            var samples = make().Normalise(peak).Samples;
            var mid = y + (rowH / 2f) + 6f;
            // Half the height of full scale: 45 - 12 = 33 px, so a sound normalised to a peak of
            // 0.5 reaches 16.5 px to either side of the middle.
            var half = (rowH / 2f) - 12f;
            SheetCanvas.Label(page.Canvas, $"{file}  {samples.Length / (double)Pcm.Rate:0.00} s", 10f, y + 14f, 14f);
            page.Canvas.DrawLine(200f, mid - half, 1390f, mid - half, limit);
            page.Canvas.DrawLine(200f, mid + half, 1390f, mid + half, limit);
            // 44100 / 600 = 73.5 samples a pixel. The truncated bounds meet without gap or
            // overlap: column 0 takes samples 0 to 72, column 1 takes 73 to 146.
            var perPixel = Pcm.Rate / PixelsPerSecond;
            // The cap of 1190 columns ends the bars at x = 1390, where the red lines end too.
            for (var x = 0; x * perPixel < samples.Length && x < 1190; x++)
            {
                var from = (int)(x * perPixel);
                var to = Math.Min(samples.Length, (int)((x + 1) * perPixel));
                var max = 0f;
                for (var i = from; i < to; i++)
                {
                    max = Math.Max(max, Math.Abs(samples[i]));
                }

                // Mirrors the column's largest magnitude about the middle. The minimum height of 1
                // px keeps silence visible as a thin line.
                page.Canvas.DrawRect(200f + x, mid - (max * half), 1f, Math.Max(1f, max * half * 2f), wave);
            }

            y += rowH;
        }

        return page;
    }
}
