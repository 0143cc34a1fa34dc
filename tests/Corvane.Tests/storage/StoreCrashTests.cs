/*
 * Checks what a preference database holds after the process writing it is killed. A child process
 * run through `dotnet` takes commands on standard input and answers on standard output, so a test
 * knows how far the child got before it kills it. Only once the probe is killed and disposed does
 * ReadRound open the same database in the test process and compare the stored values against a
 * single round number.
 */
using System.Diagnostics;
using Corvane.Storage;

namespace Corvane.Tests.Storage;

/// <summary>Kills a child process that writes and saves, then reads back what reached the disk.</summary>
public sealed class StoreCrashTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();

    private string DatabasePath => _folder.File("preferences.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void KilledBeforeSave_KeepsTheLastSaveOnly()
    {
        using (var probe = Probe.Start(DatabasePath))
        {
            probe.Ask("write 1", "written 1");
            probe.Ask("save", "saved");
            probe.Ask("write 2", "written 2");
            probe.Kill();
        }

        // Round 2 was written and acknowledged but not saved, so reading 1 shows that a write
        // alone does not reach the disk.
        Assert.Equal(1, ReadRound());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void KilledDuringSaves_LeavesOneWholeSave(int millisecondsIntoTheSave)
    {
        const int round = 25;
        using (var probe = Probe.Start(DatabasePath))
        {
            probe.Send("churn");
            probe.WaitForSaving(round);
            // Real time on purpose: the kill should land at different points of a save in progress.
            Thread.Sleep(millisecondsIntoTheSave);
            probe.Kill();
        }

        // The kill may interrupt the save of round 25, which leaves 24 as the newest whole save. A
        // longer sleep can let later rounds through, hence a lower bound instead of an exact
        // number.
        Assert.True(ReadRound() >= round - 1);
    }

    /// <summary>The round every probe key holds; fails when they disagree, which would be half a save.</summary>
    private int ReadRound()
    {
        using var store = PreferenceStore.Open(DatabasePath);
        var round = store.GetInt(ProbeKeys.Name(0));
        var keys = Enumerable.Range(0, ProbeKeys.Count).Select(i => store.GetInt(ProbeKeys.Name(i))).ToArray();
        Assert.All(keys, value => Assert.Equal(round, value));
        Assert.Equal($"round {round}", store.GetString("round"));
        Assert.Equal(round / 2f, store.GetFloat("half"));
        return round;
    }

    private sealed class Probe : IDisposable
    {
        private readonly Process _process;

        private Probe(Process process) => _process = process;

        public static Probe Start(string databasePath)
        {
            var probe = Path.Combine(AppContext.BaseDirectory, "Corvane.StoreProbe.dll");
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(probe);
            start.ArgumentList.Add(databasePath);
            return new Probe(Process.Start(start) ?? throw new InvalidOperationException("The probe did not start."));
        }

        public void Send(string command) => _process.StandardInput.WriteLine(command);

        public void Ask(string command, string answer)
        {
            Send(command);
            Assert.Equal(answer, ReadLine());
        }

        /// <summary>Reads the probe's answers until it begins saving <paramref name="round"/>.</summary>
        public void WaitForSaving(int round)
        {
            while (ReadLine() != $"saving {round}")
            {
            }
        }

        public void Kill()
        {
            // Kill only requests the end, so the wait is needed before the test opens the database
            // the child was using.
            _process.Kill();
            Assert.True(_process.WaitForExit(Patience), "The probe did not end after being killed.");
        }

        public void Dispose()
        {
            // Reached with a live child when an assertion threw before Kill ran; disposing a
            // Process object does not end the process itself.
            if (!_process.HasExited)
            {
                _process.Kill();
            }

            _process.Dispose();
        }

        private string ReadLine()
        {
            // Waiting on the asynchronous read puts a limit on each line, which a plain ReadLine
            // lacks. A null line means the output closed, and throwing there also stops
            // WaitForSaving from looping forever.
            var read = _process.StandardOutput.ReadLineAsync();
            Assert.True(read.Wait(Patience), "The probe did not answer.");
            return read.Result ?? throw new InvalidOperationException("The probe ended unexpectedly.");
        }
    }
}
