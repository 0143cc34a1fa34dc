using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.UI.UIs;

/// <summary>Shows on its node's <see cref="Image"/> the sprite named by <see cref="ImagePath"/>.</summary>
public sealed class UIImage : Behaviour
{
    private string _imagePath = "";

    /// <summary>Finds a sprite by its asset name for the running engine; its asset loader installs it. Unknown names give none.</summary>
    public static Func<string, Sprite?> SpriteLookup
    {
        get => Engine.Current.Services.Get<Lookup>().Find;
        set => Engine.Current.Services.Get<Lookup>().Find = value ?? throw new ArgumentNullException(nameof(value));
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

    private sealed class Lookup
    {
        public Func<string, Sprite?> Find { get; set; } = _ => null;
    }
}
