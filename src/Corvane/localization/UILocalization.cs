using Corvane.Core;

namespace Corvane.Localization;

/// <summary>A component that shows the translation of <see cref="key"/> from the table <see cref="path"/>.</summary>
public class UILocalization : Component
{
    /// <summary>Refresh when created.</summary>
    public bool onAwake = true;

    /// <summary>The table's name; empty means "regions".</summary>
    public string path = "";

    public string key = "";

    /// <summary>Shows the translation again.</summary>
    public virtual void Refresh()
    {
    }
}
