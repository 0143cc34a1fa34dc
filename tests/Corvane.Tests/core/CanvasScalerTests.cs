using System.Numerics;
using Corvane.Core;

namespace Corvane.Tests.Core;

public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 960, 540, 1920, 1080)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1280, 540, 1920, 810)]
    [InlineData(CanvasScaleMode.Expand, 960, 540, 1920, 1080)]
    [InlineData(CanvasScaleMode.Expand, 1280, 540, 2560, 1080)]
    [InlineData(CanvasScaleMode.Expand, 800, 600, 1920, 1440)]
    public void CanvasSize_FollowsTheWindowByTheScaleMode(CanvasScaleMode mode, float windowWidth, float windowHeight, float width, float height)
    {
        var scaler = new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 0, ScaleMode = mode };

        var size = new Vector2(windowWidth, windowHeight) / scaler.ScaleFactorFor(new Vector2(windowWidth, windowHeight));

        Assert.Equal(new Vector2(width, height), size);
    }
}
