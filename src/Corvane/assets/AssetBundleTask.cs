using Corvane.Core;
using Corvane.Storage;

namespace Corvane.Assets;

/// <summary>
/// Reads one bundle file on a worker thread and reports the bundle (none when unreadable) on the main thread.
/// The read starts as soon as the task is made, so the bundles of a group are read side by side while their
/// results are still reported one at a time, in the group's order.
/// </summary>
public sealed class AssetBundleTask : NormalTask<AssetBundle>
{
    public DownloadStyle style;

    private ReadResult? _read;
    private bool _reading;

    /// <summary>Why the bundle could not be read, once a read has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>The task for the bundle file <paramref name="path"/> (relative to the streaming-assets folder), found or made.</summary>
    public static AssetBundleTask Create(string path, DownloadStyle style)
    {
        var group = FindGroup($"AssetBundle:{style}");
        var existing = group.Children
            .Select(child => child.GetComponent<AssetBundleTask>())
            .FirstOrDefault(task => task is not null && task.TaskId == path && task.style == style);
        if (existing is { State: TaskState.Completed } && !AssetBundle.Loaded.Any(bundle => IsSameFile(bundle, existing.TaskId)))
        {
            existing.Node.Destroy();
            existing = null;
        }

        if (existing is not null)
        {
            return existing;
        }

        var node = new Node($"Asset Bundle: {path}");
        var task = node.AddComponent(new AssetBundleTask { style = style, TaskId = path });
        group.AddChild(node);
        if (style == DownloadStyle.ReadOrDownload && !AssetBundle.Loaded.Any(bundle => IsSameFile(bundle, path)))
        {
            task.StartReading();
        }

        return task;
    }

    /// <summary>Whether <paramref name="bundle"/> is the file <paramref name="fileName"/>; a nameless bundle stands for the platform's manifest bundle.</summary>
    public static bool IsSameFile(AssetBundle? bundle, string fileName)
    {
        if (bundle is null)
        {
            return false;
        }

        var root = LoaderHelper.PlatformFolder;
        return FileHelper.IsSameFile(bundle.Name.Length == 0 ? $"{root}/{root}" : bundle.Name, fileName);
    }

    protected override void RunTask()
    {
        if (State != TaskState.Ready)
        {
            return;
        }

        State = TaskState.Running;
        if (style != DownloadStyle.ReadOrDownload)
        {
            return;
        }

        if (_read is { } read)
        {
            _read = null;
            Finish(read.Bundle, read.Error);
        }
        else if (!_reading)
        {
            if (AssetBundle.Loaded.FirstOrDefault(bundle => IsSameFile(bundle, TaskId)) is { } loaded)
            {
                Invoke(loaded);
                return;
            }

            StartReading();
        }
    }

    private void StartReading()
    {
        var engine = Engine ?? Core.Engine.Current;
        var file = Path.Combine(LoaderHelper.StreamingAssetsPath, TaskId);
        _reading = true;

        // A read in flight keeps the frame loop awake, so the loading screen counts as still moving.
        engine.SetAnimating(this, true);
        engine.RunInBackground(() =>
        {
            try
            {
                var bundle = AssetBundle.Read(file);
                return () => Arrived(new ReadResult(bundle, null));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                return () => Arrived(new ReadResult(null, e.Message));
            }
        });
    }

    /// <summary>The read is back: reported now when the task runs, else kept until its turn comes.</summary>
    private void Arrived(ReadResult read)
    {
        _reading = false;
        (Engine ?? Core.Engine.Current).SetAnimating(this, false);
        if (State == TaskState.Running)
        {
            Finish(read.Bundle, read.Error);
        }
        else
        {
            _read = read;
        }
    }

    private void Finish(AssetBundle? bundle, string? error)
    {
        Error = error;
        bundle?.MarkLoaded();
        Invoke(bundle);
    }

    private sealed record ReadResult(AssetBundle? Bundle, string? Error);
}
