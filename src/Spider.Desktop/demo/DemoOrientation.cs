using System.Numerics;
using Corvane.Core;

namespace Spider.Desktop.Demo;

/// <summary>Keeps a demo canvas designed for 1080 x 1920 in portrait windows and 1920 x 1080 in landscape ones.</summary>
internal sealed class DemoOrientation : Behaviour
{
    public static readonly Vector2 Portrait = new(1080, 1920);
    public static readonly Vector2 Landscape = new(1920, 1080);

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (Node.GetComponent<CanvasScaler>() is { } scaler)
        {
            var wanted = Engine!.Screen.IsPortrait ? Portrait : Landscape;
            if (scaler.ReferenceResolution != wanted)
            {
                scaler.ReferenceResolution = wanted;
            }
        }
    }
}
