using System.Numerics;
using Corvane.Input;

namespace Corvane.Tests.Input;

public sealed class ScreenOrientationManagerTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly List<CorvaneOrientation> _changes = [];

    public void Dispose() => _t.Dispose();

    private ScreenOrientationManager Create()
    {
        var manager = ScreenOrientationManager.Get();
        manager.orientationChange += _changes.Add;
        return manager;
    }

    private void Resize(float width, float height) => _t.Engine.Screen.Size = new Vector2(width, height);

    [Theory]
    [InlineData(1080f, 1920f, CorvaneOrientation.Portrait)]
    [InlineData(1920f, 1080f, CorvaneOrientation.Landscape)]
    [InlineData(1000f, 1000f, CorvaneOrientation.Portrait)]
    public void Creation_ReadsTheWindowOnceThenLocks(float width, float height, CorvaneOrientation expected)
    {
        Resize(width, height);

        var manager = Create();

        Assert.Equal(expected, manager.corvaneOrientation);
        Assert.True(manager.IsLockScreen);
        Assert.Equal(ScreenOrientationManager.ObjectName, manager.Node.Name);
        Assert.Same(manager, ScreenOrientationManager.Get());
        Assert.Same(manager, ScreenOrientationManager.manager);
    }

    [Fact]
    public void Locked_TurningTheWindowChangesNothing()
    {
        var manager = Create();
        Resize(1920f, 1080f);

        _t.Run(3.0);

        Assert.Equal(CorvaneOrientation.Portrait, manager.corvaneOrientation);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Unlocked_TheNextCheckWithinASecondRaisesLandscapeOnce()
    {
        var manager = Create();
        _t.Run(0.5);
        Resize(1920f, 1080f);
        manager.LockScreen(false);

        _t.Run(0.45);
        Assert.Empty(_changes);
        _t.Run(0.1);
        Assert.Equal([CorvaneOrientation.Landscape], _changes);

        _t.Run(3.0);
        Assert.Equal([CorvaneOrientation.Landscape], _changes);
        Assert.Equal(CorvaneOrientation.Landscape, manager.corvaneOrientation);
    }

    [Fact]
    public void SquareWindow_KeepsTheCurrentOrientation()
    {
        var manager = Create();
        manager.LockScreen(false);
        Resize(1920f, 1080f);
        _t.Run(1.1);
        Resize(1200f, 1200f);
        _t.Run(2.1);
        Resize(1080f, 1920f);
        _t.Run(1.1);

        Assert.Equal([CorvaneOrientation.Landscape, CorvaneOrientation.Portrait], _changes);
        Assert.Equal(CorvaneOrientation.Portrait, manager.corvaneOrientation);
    }
}
