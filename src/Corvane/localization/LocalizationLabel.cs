using Corvane.Core;

namespace Corvane.Localization;

/// <summary>Fills the text label of its node with a translation.</summary>
public sealed class LocalizationLabel : UILocalization
{
    private Text? _label;

    /// <summary>The label on this node, found on first use.</summary>
    public Text? Label => _label ??= Node.GetComponent<Text>();

    public override void Refresh()
    {
        Label?.Content = LocalizationHelper.Get(path).GetString(key, "");
    }

    /// <summary>Shows the translation with its placeholders filled from <paramref name="args"/>.</summary>
    public void SetText(params object?[] args)
    {
        Label?.Content = LocalizationHelper.Get(path).GetFormatString(key, args);
    }

    protected internal override void Awake()
    {
        if (onAwake)
        {
            Refresh();
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        _label = null;
        base.OnCloned(map);
    }
}
