/*
 * Packs asset files into bundles for the build: the layout file is parsed, BundleWriter writes the
 * bundles, and a summary goes to the console, with exit code 0 for success, 1 for a file or format
 * error and 2 for wrong usage.
 */
using Corvane.Assets;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Corvane.BundleBuilder ASSETS_FOLDER LAYOUT_FILE OUTPUT_FOLDER");
    Console.Error.WriteLine("Packs the files of ASSETS_FOLDER into the bundles LAYOUT_FILE names, written to OUTPUT_FOLDER.");
    return 2;
}

var (assets, layoutFile, output) = (args[0], args[1], args[2]);
try
{
    var layout = BundleLayout.Parse(File.ReadAllText(layoutFile));
    var results = BundleWriter.WriteAll(layout, assets, output);
    var written = results.Count(r => r.Written);
    // A bundle without files is only mentioned; the exit code stays 0.
    var empty = results.Where(r => r.Files == 0).Select(r => r.Bundle).ToList();
    Console.WriteLine($"Bundles: {results.Count} in {output} ({written} written anew, {results.Sum(r => r.Files)} files).");
    if (empty.Count > 0)
    {
        Console.WriteLine($"Bundles with no source files yet: {string.Join(", ", empty)}.");
    }

    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
{
    Console.Error.WriteLine($"Bundles could not be built: {e.Message}");
    return 1;
}
