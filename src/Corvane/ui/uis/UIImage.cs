using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.UI.UIs;

/// <summary>Shows on its node's <see cref="Image"/> the sprite named by <see cref="ImagePath"/>.</summary>
public sealed class UIImage : Behaviour
{
    private static Func<string, Sprite?> _spriteLookup = _ => null;
    private string _imagePath = "";

    /// <summary>Finds a sprite by its asset name; the asset loader installs it. Unknown names give none.</summary>
    public static Func<string, Sprite?> SpriteLookup
    {
        get => _spriteLookup;
        set => _spriteLookup = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string ImagePath
    {
        get => _imagePath;
        set
        {
            if (_imagePath != value)
            {
                _imagePath = value ?? "";
                Refresh();
            }
        }
    }

    /// <summary>Looks the sprite up again (after the assets or the language changed, say); an unknown name leaves the image as it is.</summary>
    public void Refresh()
    {
        if (IsAttached && _imagePath.Length > 0 && Node.GetComponent<Image>() is { } image && SpriteLookup(_imagePath) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    protected internal override void Start() => Refresh();
}
