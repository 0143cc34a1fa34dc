using Corvane.Core;
using Corvane.Extensions;
using Corvane.UI;

namespace Spider.Helpers;

/// <summary>Filling a screen's labels and wiring its buttons by their paths below the screen's root.</summary>
public static class ScreenElements
{
    /// <summary>Shows <paramref name="content"/> on the label at <paramref name="path"/>, when there is one.</summary>
    public static void SetTextAt(this Node root, string path, string content) => root.FindType<Text>(path, label => label.Content = content);

    /// <summary>Makes <paramref name="action"/> the one listener of the button at <paramref name="path"/>, when there is one.</summary>
    public static void OnClickAt(this Node root, string path, Action action) => root.FindType<Button>(path, button => button.onClick.SetListener(action));
}
