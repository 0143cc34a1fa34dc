using System.Globalization;
using System.Numerics;
using Corvane.Core;
using Spider.Desktop.Hosting;

namespace Spider.Desktop.Window;

/// <summary>
/// Input read from the window between frames, held until the frame that delivers it to the engine, so the
/// host can first let the engine catch up on time that passed while it idled. Each motion, press, release,
/// turn of the wheel and key is noted in the trace as it is delivered ("pointer move 270 480", "pointer down
/// 270 480", "pointer up 270 480", "wheel 0 -1", "key Undo", "key none" for a key the game does not answer),
/// so a tool driving the window sees its input arrive before it sends the next.
/// </summary>
internal sealed class HeldInput
{
    private readonly List<(Kind Kind, Vector2 Position, Key Key, Vector2 Scroll)> _held = [];

    private enum Kind
    {
        Down,
        Move,
        Up,
        Key,
        Scroll,
        Activity,
    }

    public bool IsEmpty => _held.Count == 0;

    public void PointerDown(Vector2 position) => _held.Add((Kind.Down, position, default, default));

    public void PointerMove(Vector2 position) => _held.Add((Kind.Move, position, default, default));

    public void PointerUp(Vector2 position) => _held.Add((Kind.Up, position, default, default));

    public void Press(Key key) => _held.Add((Kind.Key, default, key, default));

    /// <summary>The wheel turned by <paramref name="notches"/> (y up, x right) with the pointer at <paramref name="position"/>.</summary>
    public void Scroll(Vector2 position, Vector2 notches) => _held.Add((Kind.Scroll, position, default, notches));

    /// <summary>A key the game does not answer.</summary>
    public void Activity() => _held.Add((Kind.Activity, default, default, default));

    public void DeliverTo(InputSystem input, HostTrace trace)
    {
        foreach (var (kind, position, key, scroll) in _held)
        {
            switch (kind)
            {
                case Kind.Down:
                    input.QueuePointerDown(position);
                    trace.Write(string.Create(CultureInfo.InvariantCulture, $"pointer down {position.X:0} {position.Y:0}"));
                    break;
                case Kind.Move:
                    input.QueuePointerMove(position);
                    trace.Write(string.Create(CultureInfo.InvariantCulture, $"pointer move {position.X:0} {position.Y:0}"));
                    break;
                case Kind.Up:
                    input.QueuePointerUp(position);
                    trace.Write(string.Create(CultureInfo.InvariantCulture, $"pointer up {position.X:0} {position.Y:0}"));
                    break;
                case Kind.Scroll:
                    input.QueueScroll(position, scroll);
                    trace.Write(string.Create(CultureInfo.InvariantCulture, $"wheel {scroll.X:0.###} {scroll.Y:0.###}"));
                    break;
                case Kind.Activity:
                    input.QueueActivity();
                    trace.Write("key none");
                    break;
                default:
                    input.QueueKey(key);
                    trace.Write($"key {key}");
                    break;
            }
        }

        _held.Clear();
    }
}
