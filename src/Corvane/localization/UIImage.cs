using Corvane.Core;
using Corvane.Graphics;
using Corvane.Helpers;

namespace Corvane.UI.UIs;

/// <summary>Shows on its node's image the sprite named by <see cref="ImagePath"/>.</summary>
public sealed class UIImage : Component
{
#pragma warning disable IDE1006 // Named by the picture component's data model.
    private Image? _Image;
#pragma warning restore IDE1006

    /// <summary>The asset name of the sprite to show.</summary>
    public string ImagePath { get; set; } = "";

    /// <summary>The image on this node, found on first use.</summary>
    public Image? Image => _Image ??= Node.GetComponent<Image>();

    /// <summary>Shows the sprite <see cref="ImagePath"/>, when it is set.</summary>
    public void UpdateImage()
    {
        if (ImagePath.Length > 0 && Image is { } image)
        {
            image.Sprite = LoaderHelper.Get().GetAsset<Sprite>(ImagePath);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        _Image = null;
        base.OnCloned(map);
    }
}
