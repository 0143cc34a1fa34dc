using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text;
using Corvane.Assets;
using Corvane.Graphics;
using Corvane.Platform;
using Corvane.Storage;
using Corvane.Tests.Storage;

namespace Corvane.Tests.Assets;

/// <summary>An engine, a streaming-assets folder of bundles written by the test, and the messages reported.</summary>
public sealed class AssetFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="textures">The drawing device's textures; headless ones when none is given.</param>
    public AssetFixture(ITextureFactory? textures = null)
    {
        Test = new TestEngine(textures: textures);
        LoaderHelper.StreamingAssetsPath = _folder.Path;
        LoaderHelper.Resources = BuiltInResources.FromFolder(Path.Combine(_folder.Path, "Resources"));
        Warnings.Sink = Messages.Add;
    }

    public TestEngine Test { get; }

    public List<string> Messages { get; } = [];

    public string Root => _folder.Path;

    public LoaderHelper Loader => LoaderHelper.Get();

    /// <summary>Writes Desktop/{name} holding the given entries (full paths inside the bundle).</summary>
    public void Bundle(string name, params (string Entry, byte[] Bytes)[] entries)
    {
        var path = Path.Combine(_folder.Path, PlatformHelper.GetRootPath(), name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (entry, bytes) in entries)
        {
            using var stream = zip.CreateEntry(entry).Open();
            stream.Write(bytes);
        }
    }

    /// <summary>Writes a file into the built-in resources folder and indexes the folder again.</summary>
    public void Resource(string relativePath, string text)
    {
        var path = Path.Combine(_folder.Path, "Resources", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        LoaderHelper.Resources = BuiltInResources.FromFolder(Path.Combine(_folder.Path, "Resources"));
    }

    /// <summary>Loads the bundles, stepping frames until the completion runs (or a failure is reported).</summary>
    /// <returns>How many times the completion ran.</returns>
    public int Load(params string[] bundles)
    {
        var completions = 0;
        var failures = 0;
        Loader.LoadBundles(bundles, () => completions++, message =>
        {
            failures++;
            Messages.Add(message);
        });
        RunUntil(() => completions > 0 || failures > 0);
        // A few frames more, so that the indexing after the completion and any further reads are done.
        for (var i = 0; i < 3; i++)
        {
            Test.Frame();
        }

        return completions;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; each frame first runs the bundle reads waiting for it.</summary>
    public void RunUntil(Func<bool> done, [CallerArgumentExpression(nameof(done))] string? what = null) => Test.RunUntil(done, what: what);

    public static (string, byte[]) Png(string entry, int width = 4, int height = 6) => (entry, TestPng.Solid(width, height));

    public static (string, byte[]) Text(string entry, string text) => (entry, Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Test.Dispose();
        Warnings.Sink = null;
        _folder.Dispose();
    }
}
