using System.Buffers.Binary;

namespace Corvane.Net;

/// <summary>
/// The server-time answer: the first 8 bytes of the body are a signed little-endian count of
/// 100-nanosecond ticks since 0001-01-01 00:00 UTC. Further bytes are ignored.
/// </summary>
public static class ServerTicks
{
    public const int Length = sizeof(long);

    public static byte[] Encode(DateTime utc)
    {
        var body = new byte[Length];
        BinaryPrimitives.WriteInt64LittleEndian(body, utc.ToUniversalTime().Ticks);
        return body;
    }

    /// <summary>The UTC time in <paramref name="body"/>; false when it is shorter than 8 bytes or the count is no valid time.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> body, out DateTime utc)
    {
        utc = default;
        if (body.Length < Length)
        {
            return false;
        }

        var ticks = BinaryPrimitives.ReadInt64LittleEndian(body);
        if (ticks is < 0 || ticks > DateTime.MaxValue.Ticks)
        {
            return false;
        }

        utc = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}
