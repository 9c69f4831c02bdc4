/*
 * Decodes a PNG file into one packed byte array from which tests read single pixels. Read checks
 * the signature, walks the chunks for the header and the image data, inflates the joined data and
 * has Unfilter undo the prediction on each row. Chunk checksums are stepped over without being
 * compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pathline.Tests.Shared;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngPixels
{
    public int Width { get; }
    public int Height { get; }
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngPixels(int width, int height, int channels, byte[] pixels)
    {
        Width = width; Height = height; _channels = channels; _pixels = pixels;
    }

    /// <summary>The pixel at (x, y) as 0xRRGGBBAA.</summary>
    public uint At(int x, int y)
    {
        // Rows are packed without gaps: in an RGB image 10 wide, (2, 1) starts at (10 + 2) * 3 =
        // 36. Keep x below Width, since a larger one runs on into the next row.
        int i = (y * Width + x) * _channels;
        uint a = _channels == 4 ? _pixels[i + 3] : 255u;
        return (uint)_pixels[i] << 24 | (uint)_pixels[i + 1] << 16 | (uint)_pixels[i + 2] << 8 | a;
    }

    public static PngPixels Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR") (width, height, channels) = Header(data);
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // A chunk is 4 bytes of length, 4 of type, the data and a 4-byte checksum. The 13-byte
            // header chunk at 8 therefore puts the next one at 33.
            at += 12 + length;
        }
        // The data chunks form one zlib stream, so they are joined before inflating. Without the
        // rewind the inflater would start at the end and read nothing.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPixels(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static (int, int, int) Header(ReadOnlySpan<byte> h)
    {
        int w = BinaryPrimitives.ReadInt32BigEndian(h), hgt = BinaryPrimitives.ReadInt32BigEndian(h[4..]);
        // Byte 8 is the bit depth, byte 9 the colour type (2 is RGB, 6 is RGBA) and byte 12 the
        // interlace method.
        if (h[8] != 8 || h[12] != 0 || (h[9] != 2 && h[9] != 6)) throw new InvalidDataException("only 8-bit RGB(A), not interlaced");
        return (w, hgt, h[9] == 6 ? 4 : 3);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var outp = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each raw row starts with its filter number, so raw rows are stride + 1 apart. With a
            // stride of 6, row 1 has its filter at 7 and its data at 8, and is written from 6.
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left come from bytes already
                // decoded, so the order must stay top to bottom and left to right. Outside the
                // image they count as 0.
                int a = x >= bpp ? outp[dst + x - bpp] : 0;
                int b = y > 0 ? outp[dst - stride + x] : 0;
                int c = x >= bpp && y > 0 ? outp[dst - stride + x - bpp] : 0;
                // The cast wraps the sum at 256, as the format requires: 200 + 100 gives 44.
                outp[dst + x] = (byte)(raw[src + x] + Predict(filter, a, b, c));
            }
        }
        return outp;
    }

    private static int Predict(int filter, int a, int b, int c) => filter switch
    {
        0 => 0,
        1 => a,
        2 => b,
        3 => (a + b) / 2,
        4 => Paeth(a, b, c),
        _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
    };

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
