using Corvane.Storage;

// Commands, one a line on standard input, each answered on standard output once done:
//   write N   sets every probe key to N (unsaved)      -> "written N"
//   save      flushes                                  -> "saved"
//   churn     writes and saves rounds 1, 2, 3 ... until killed, answering "saving N" as each save begins
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Corvane.StoreProbe DATABASE");
    return 2;
}

using var store = PreferenceStore.Open(args[0]);
string? line;
while ((line = Console.ReadLine()) is not null)
{
    var words = line.Split(' ');
    switch (words[0])
    {
        case "write":
            WriteRound(store, int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
            Console.WriteLine($"written {words[1]}");
            break;
        case "save":
            store.Save();
            Console.WriteLine("saved");
            break;
        case "churn":
            for (var round = 1; ; round++)
            {
                WriteRound(store, round);
                Console.WriteLine($"saving {round}");
                store.Save();
            }

        default:
            Console.Error.WriteLine($"unknown command '{line}'");
            return 2;
    }
}

return 0;

static void WriteRound(PreferenceStore store, int round)
{
    for (var i = 0; i < ProbeKeys.Count; i++)
    {
        store.SetInt(ProbeKeys.Name(i), round);
    }

    store.SetString("round", $"round {round}");
    store.SetFloat("half", round / 2f);
}

/// <summary>The keys every round writes; the tests read them back.</summary>
public static class ProbeKeys
{
    public const int Count = 200;

    public static string Name(int i) => $"key_{i}";
}
