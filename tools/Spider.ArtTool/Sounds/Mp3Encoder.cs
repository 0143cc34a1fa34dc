/*
 * Encodes a Pcm to MP3 bytes by way of two temporary files and the external lame program. Encode
 * writes the samples as a WAV file with Wav, lets Run start lame and wait for it, then reads the
 * result into memory before both files are deleted. A missing encoder or a non-zero exit code
 * surfaces as a ToolException.
 */
using System.Diagnostics;
using System.Text;

namespace Spider.ArtTool.Sounds;

/// <summary>Turns synthesised sound into MP3 through Debian's lame encoder, run as a process.</summary>
public static class Mp3Encoder
{
    public static byte[] Encode(Pcm pcm)
    {
        var wav = Path.GetTempFileName();
        // GetTempFileName creates an empty file with a unique name; the MP3 takes that name with
        // another extension.
        var mp3 = Path.ChangeExtension(wav, ".mp3");
        try
        {
            File.WriteAllBytes(wav, Wav(pcm));
            // Mono at 96 kbit/s, without the ReplayGain analysis.
            Run("lame", ["--quiet", "-m", "m", "-b", "96", "--noreplaygain", wav, mp3]);
            return File.ReadAllBytes(mp3);
        }
        finally
        {
            // Runs on failure as well. File.Delete accepts a file that doesn't exist, so an MP3
            // that was never written doesn't hide the first error.
            File.Delete(wav);
            File.Delete(mp3);
        }
    }

    private static void Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            // ArgumentList passes each entry as one argument, so a temporary path with spaces
            // needs no quoting.
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new ToolException("Could not start lame.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new ToolException("The MP3 encoder 'lame' is missing: install it with 'apt-get install -y lame'.");
        }

        using (process)
        {
            // Read to the end before waiting: if the error pipe filled up unread, lame would block
            // and WaitForExit would never return.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new ToolException($"lame failed ({process.ExitCode}): {errors}");
            }
        }
    }

    /// <summary>16-bit mono PCM in a RIFF/WAVE container.</summary>
    private static byte[] Wav(Pcm pcm)
    {
        var samples = pcm.Samples;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // The RIFF size counts everything after this field: 36 header bytes plus two bytes a
        // sample. One second gives 88200 data bytes and 88236 here.
        writer.Write(36 + (samples.Length * 2));
        writer.Write("WAVEfmt "u8);
        // Field order and widths are fixed by the format, and the casts to short pick the two-byte
        // overload. In turn: format block size, PCM tag, channels, sample rate, bytes a second,
        // bytes a frame and bits a sample.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Pcm.Rate);
        writer.Write(Pcm.Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            // Clamping comes before the cast, since a sample of 1.2 would otherwise exceed the
            // 16-bit range; it becomes 32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }

        writer.Flush();
        return stream.ToArray();
    }
}
