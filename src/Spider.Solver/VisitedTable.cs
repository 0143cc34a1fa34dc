namespace Spider.Solver;

/// <summary>
/// A fixed-size set of position hashes. When every slot of a short probe is taken, the newest hash
/// replaces one, so memory stays bounded and a forgotten position may merely be searched again.
/// </summary>
internal sealed class VisitedTable
{
    private const int ProbeLength = 8;
    private readonly ulong[] _slots;
    private readonly int _mask;

    public VisitedTable(int sizeBits)
    {
        _slots = new ulong[1 << sizeBits];
        _mask = _slots.Length - 1;
    }

    public long Bytes => _slots.LongLength * sizeof(ulong);

    public void Clear() => Array.Clear(_slots);

    /// <summary>Adds the hash; false when it was already there.</summary>
    public bool Add(ulong hash)
    {
        hash = hash == 0 ? 1 : hash;
        var home = (int)(hash >> 20) & _mask;
        for (var probe = 0; probe < ProbeLength; probe++)
        {
            var slot = (home + probe) & _mask;
            if (_slots[slot] == hash)
            {
                return false;
            }
            if (_slots[slot] == 0)
            {
                _slots[slot] = hash;
                return true;
            }
        }
        _slots[(home + (int)(hash & (ProbeLength - 1))) & _mask] = hash;
        return true;
    }
}
