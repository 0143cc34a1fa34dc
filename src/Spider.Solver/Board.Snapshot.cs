namespace Spider.Solver;

/// <summary>Compact copies of a position and its hash.</summary>
internal sealed partial class Board
{
    /// <summary>The position in a few bytes: stock rows, runs collected, then per column its length, face-down count and cards.</summary>
    public byte[] ToSnapshot()
    {
        var size = 2 + 2 * ColumnCount;
        for (var column = 0; column < ColumnCount; column++)
        {
            size += _length[column];
        }
        var snapshot = new byte[size];
        snapshot[0] = (byte)StockRowsLeft;
        snapshot[1] = (byte)Collected;
        var at = 2;
        for (var column = 0; column < ColumnCount; column++)
        {
            snapshot[at++] = (byte)_length[column];
            snapshot[at++] = (byte)_faceDown[column];
            Array.Copy(_cards, column * Capacity, snapshot, at, _length[column]);
            at += _length[column];
        }
        return snapshot;
    }

    public static int StockRowsLeftOf(byte[] snapshot) => snapshot[0];

    public void Restore(byte[] snapshot)
    {
        StockRowsLeft = snapshot[0];
        Collected = snapshot[1];
        var at = 2;
        for (var column = 0; column < ColumnCount; column++)
        {
            _length[column] = snapshot[at++];
            _faceDown[column] = snapshot[at++];
            Array.Copy(snapshot, at, _cards, column * Capacity, _length[column]);
            at += _length[column];
        }
    }

    /// <summary>A 64-bit hash of the position (FNV-1a over the same bytes a snapshot holds, then a final mix).</summary>
    public ulong Hash()
    {
        const ulong prime = 0x100000001B3;
        var hash = 0xCBF29CE484222325 ^ (ulong)StockRowsLeft;
        for (var column = 0; column < ColumnCount; column++)
        {
            hash = (hash ^ (ulong)(_length[column] | (_faceDown[column] << 8))) * prime;
            var offset = column * Capacity;
            for (var row = 0; row < _length[column]; row++)
            {
                hash = (hash ^ _cards[offset + row]) * prime;
            }
        }
        hash ^= hash >> 31;
        hash *= 0x7FB5D329728EA185;
        hash ^= hash >> 27;
        return hash;
    }
}
