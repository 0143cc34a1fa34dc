namespace Spider.Benchmarks;

/// <summary>How the scenarios name a layout.</summary>
public static class Layout
{
    public static string Name(bool portrait) => portrait ? "portrait" : "landscape";
}
