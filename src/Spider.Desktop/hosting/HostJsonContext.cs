using System.Text.Json.Serialization;

namespace Spider.Desktop.Hosting;

/// <summary>The generated JSON contracts of the files the host keeps in the data folder.</summary>
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class HostJsonContext : JsonSerializerContext;
