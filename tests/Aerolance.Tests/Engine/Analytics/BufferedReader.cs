/*
 * Splits a byte stream into HTTP heads and bodies, gathering incoming bytes in one buffer that
 * both kinds of read share. ReadHeadAsync takes the text up to the blank line and ReadBytesAsync
 * then takes the body, so a caller runs them in turn and not at the same time. Bytes that arrive
 * beyond what was asked for stay buffered for the next call.
 */
using System.Text;

namespace Aerolance.Tests.Engine.Analytics;

/// <summary>Reads an HTTP head and then a body of known length from a stream.</summary>
public sealed class BufferedReader(Stream stream)
{
    private readonly List<byte> _buffer = new();

    public async Task<string?> ReadHeadAsync(CancellationToken token)
    {
        while (true)
        {
            var end = IndexOfBlankLine();
            if (end >= 0)
            {
                var head = Encoding.ASCII.GetString(_buffer.GetRange(0, end).ToArray());
                // The four bytes of the blank line go too, so a body starts at index 0.
                _buffer.RemoveRange(0, end + 4);
                return head;
            }
            // A stream that ends before a blank line gives null, even when part of a head has
            // arrived.
            if (!await FillAsync(token)) return null;
        }
    }

    public async Task<byte[]> ReadBytesAsync(int count, CancellationToken token)
    {
        while (_buffer.Count < count)
            if (!await FillAsync(token)) throw new IOException("Connection closed in a body");
        var bytes = _buffer.GetRange(0, count).ToArray();
        _buffer.RemoveRange(0, count);
        return bytes;
    }

    private async Task<bool> FillAsync(CancellationToken token)
    {
        var chunk = new byte[8192];
        var read = await stream.ReadAsync(chunk, token);
        if (read == 0) return false;
        _buffer.AddRange(chunk.AsSpan(0, read).ToArray());
        return true;
    }

    private int IndexOfBlankLine()
    {
        for (var i = 0; i + 3 < _buffer.Count; i++)
            if (_buffer[i] == '\r' && _buffer[i + 1] == '\n' && _buffer[i + 2] == '\r' && _buffer[i + 3] == '\n')
                return i;
        return -1;
    }
}
