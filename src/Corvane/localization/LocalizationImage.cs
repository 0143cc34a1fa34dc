using Corvane.Core;
using Corvane.UI.UIs;

namespace Corvane.Localization;

/// <summary>Shows on its node the picture whose asset name is the translation of its key; refreshes whenever created.</summary>
public sealed class LocalizationImage : UILocalization
{
    private UIImage? _image;

    /// <summary>The picture component on this node, found on first use.</summary>
    public UIImage? UIImage => _image ??= Node.GetComponent<UIImage>();

    public override void Refresh()
    {
        if (UIImage is { } image)
        {
            image.ImagePath = LocalizationHelper.Get(path).GetString(key, "");
            image.Refresh();
        }
    }

    protected internal override void Awake() => Refresh();

    protected override void OnCloned(CloneMap map)
    {
        _image = null;
        base.OnCloned(map);
    }
}
