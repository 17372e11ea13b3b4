using StbImageSharp;
using StbImageWriteSharp;

namespace Brickway.Engine.Imaging;

/// <summary>
/// Reads PNG and JPEG into RGBA8 pictures and writes pictures as RGBA PNG (screenshots, maps, test output).
/// Bad bytes always end in a <see cref="PictureFormatException"/> that says why, never in another exception.
/// Callable from any thread.
/// </summary>
public static class PictureCodec
{
    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    /// <summary>Decodes a whole PNG or JPEG file held in memory.</summary>
    /// <exception cref="PictureFormatException">the bytes are damaged, too large or neither PNG nor JPEG</exception>
    public static Picture Decode(ReadOnlySpan<byte> bytes)
    {
        string kind;
        if (PngChunks.HasSignature(bytes))
        {
            kind = "PNG";
            PngChunks.Check(bytes);
        }
        else if (bytes.StartsWith(JpegSignature)) kind = "JPEG";
        else throw new PictureFormatException("not a PNG or JPEG file (bad signature)");

        byte[] file = bytes.ToArray();
        try
        {
            // The header first: a damaged or hostile one must not make the decoder allocate gigabytes.
            var info = ImageInfo.FromStream(new EndBoundStream(file))
                ?? throw new InvalidOperationException("unreadable header");
            if ((long)info.Width * info.Height > Picture.MaxPixels || info.Width <= 0 || info.Height <= 0)
                throw new PictureFormatException($"{kind} size {info.Width}x{info.Height} is empty or too large");
            var image = ImageResult.FromStream(new EndBoundStream(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Picture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not (PictureFormatException or OutOfMemoryException))
        {
            throw new PictureFormatException($"{kind} image data is damaged or not supported ({Reason(e)})");
        }
    }

    /// <summary>Like <see cref="Decode"/>, answering false and the reason instead of throwing.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out Picture? picture, out string error)
    {
        try
        {
            picture = Decode(bytes);
            error = "";
            return true;
        }
        catch (PictureFormatException e)
        {
            picture = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Reads and decodes a PNG or JPEG file (I/O errors propagate as they are).</summary>
    public static Picture Load(string path) => Decode(File.ReadAllBytes(path));

    public static byte[] EncodePng(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var png = new MemoryStream();
        new ImageWriter().WritePng(picture.Pixels, picture.Width, picture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    /// <summary>Writes a PNG file through a temporary beside it, so a reader never sees half a picture.</summary>
    public static void SavePng(Picture picture, string path)
    {
        byte[] bytes = EncodePng(picture);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, full, overwrite: true);
    }

    /// <summary>
    /// Bytes whose seeks stop at the end. The decoder skips segments by seeking and looks for the end with
    /// Position == Length, so a segment length reaching past the end of a cut file would otherwise loop for ever.
    /// </summary>
    private sealed class EndBoundStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        public override long Seek(long offset, SeekOrigin loc)
        {
            long at = base.Seek(offset, loc);
            if (at <= Length) return at;
            Position = Length;
            return Length;
        }
    }

    /// <summary>The decoder's own reason, stripped of the stray control characters it sometimes carries.</summary>
    private static string Reason(Exception e)
    {
        string text = new string(e.Message.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return text.Length >= 3 ? text : e.GetType().Name;
    }
}
