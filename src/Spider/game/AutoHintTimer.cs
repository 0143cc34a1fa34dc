using Spider.Assist.Hint;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>
/// The automatic hint: after the player's idle time reaches the record's hint interval (5 to 15 s), a hint
/// plays; each hint the player saw lengthens the interval a little more than the last.
/// </summary>
public sealed class AutoHintTimer
{
    private float _idleSeconds;
    private int _hintsShown;

    /// <summary>Seconds since the last touch or hint.</summary>
    public float IdleSeconds => _idleSeconds;

    /// <summary>Input arrived: the idle count starts again.</summary>
    public void Touched() => _idleSeconds = 0;

    /// <summary>
    /// One frame without input. The idle count runs only while <paramref name="watching"/> (the player could see
    /// the board and nothing lies over it); otherwise it starts again, so no hint plays to nobody.
    /// </summary>
    public void Tick(float delta, bool watching, HintEngine hints)
    {
        var record = GameData.CurrentGameData;
        if (record.IsAutoHint && watching)
        {
            _idleSeconds += delta;
            if (_idleSeconds < Math.Clamp(record.hintIntervalTime, 5, 15))
            {
                return;
            }

            hints.InitFunc();
            // The wait grows only with hints the player really saw.
            if (hints.IsHint && record.hintIntervalTime <= 14)
            {
                record.hintIntervalTime += 2 * _hintsShown;
                _hintsShown++;
            }
        }

        _idleSeconds = 0;
    }
}
