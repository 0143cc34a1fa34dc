using System.Diagnostics.CodeAnalysis;

namespace Corvane.Scenes;

/// <summary>Told after every change of a manager's stack whether enough scenes are shown for the banner advert.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The callback's parameter keeps its established name.")]
public delegate void ChangeScene(bool IsEnough);
