namespace Corvane.ScreenOrientations;

public enum CorvaneOrientation
{
    Portrait = 0,
    Landscape = 1,
}
