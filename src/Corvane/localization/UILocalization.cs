using Corvane.Core;

namespace Corvane.Localization;

/// <summary>A component that shows the translation of <see cref="key"/> from the table <see cref="path"/>.</summary>
public class UILocalization : Component
{
#pragma warning disable IDE1006 // Field names of the screen templates.
    /// <summary>Refresh when created.</summary>
    public bool onAwake = true;

    /// <summary>The table's name; empty means "regions".</summary>
    public string path = "";

    public string key = "";
#pragma warning restore IDE1006

    /// <summary>Shows the translation again.</summary>
    public virtual void Refresh()
    {
    }
}
