using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// Large pictures that a launch bakes ahead, kept in files for the next launch of the same build, which reads their
/// pixels in place of painting them again. A file names the build, the picture's look and its size, and ends with a
/// checksum of all that it holds: one that names anything else, is cut short or does not add up is painted anew and
/// written over. They are only a head start, so nothing here ever waits for the disk or reports a failure.
/// </summary>
static class KeptPictures
{
    const string Extension = ".pixels";
    const int MostFiles = 8;

    /// <summary>
    /// The room a disk must keep free beyond a picture for it to be kept: the player's own files come first, and a
    /// head start is not worth a save that no longer fits.
    /// </summary>
    const long RoomLeftForSaves = 256L << 20;
    static readonly byte[] Magic = "DOMINOES-PIXELS-1\n"u8.ToArray();

    /// <summary>The full name of a picture, its build among it; null while the host keeps none.</summary>
    public static string? NameOf(string look) =>
        App.StartedHost is { PicturesKeptIn: { Length: > 0 }, Build: { Length: > 0 } build }
            ? $"{build} {SkiaSharpVersion.Native} {look}" : null;

    /// <summary>The picture kept under the name, at this size, or null when no sound file of the same build holds it.</summary>
    public static Picture? Read(string name, int width, int height, bool opaque)
    {
        try
        {
            using var file = File.OpenRead(PathOf(name));
            var header = Header(name, width, height, opaque);
            long pixels = 4L * width * height;
            if (file.Length != header.Length + pixels + sizeof(ulong))
                return null;
            var read = new byte[header.Length];
            file.ReadExactly(read);
            if (!read.AsSpan().SequenceEqual(header))
                return null;
            ulong sum = Checksum.Of(header);
            return Picture.Fill(width, height, opaque, target =>
            {
                file.ReadExactly(target);
                Span<byte> end = stackalloc byte[sizeof(ulong)];
                file.ReadExactly(end);
                return BinaryPrimitives.ReadUInt64LittleEndian(end) == Checksum.Of(target, sum);
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the picture under the name, whole or not at all, on the calling thread; it leaves at most a few files of
    /// pictures that were written before. Each step is announced as the player's files' are (<see cref="DataFolder.Changing"/>),
    /// and none is taken once the folder is sealed.
    /// </summary>
    public static void Write(string name, Picture picture, bool opaque)
    {
        var path = PathOf(name);
        var temporary = path + DataFolder.TemporarySuffix;
        try
        {
            if (!DataFolder.Announce(temporary))
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var pixels = picture.Image.PeekPixels();
            if (pixels is null || pixels.RowBytes != 4 * picture.Width)
                return;
            var header = Header(name, picture.Width, picture.Height, opaque);
            var body = pixels.GetPixelSpan();
            if (!HasRoomFor(Path.GetDirectoryName(path)!, header.Length + body.Length))
                return;
            Span<byte> end = stackalloc byte[sizeof(ulong)];
            BinaryPrimitives.WriteUInt64LittleEndian(end, Checksum.Of(body, Checksum.Of(header)));
            using (var file = File.Create(temporary))
            {
                file.Write(header);
                file.Write(body);
                file.Write(end);
            }

            if (!DataFolder.Announce(path))
                return;
            File.Move(temporary, path, overwrite: true);
            LeaveTheNewest(Path.GetDirectoryName(path)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"A picture was not kept for the next launch: {error.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception other) when (other is IOException or UnauthorizedAccessException)
            {
                // What cannot be deleted is written over by the next launch's try.
            }
        }
    }

    static bool HasRoomFor(string folder, long bytes)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace > bytes + RoomLeftForSaves;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    static string PathOf(string name) => Path.Combine(App.Host.PicturesKeptIn!,
        $"{Checksum.Of(Encoding.UTF8.GetBytes(name)):x16}{Extension}");

    /// <summary>What a file starts with: the name and the picture's size and kind, which a file must match to the byte.</summary>
    static byte[] Header(string name, int width, int height, bool opaque)
    {
        var text = Encoding.UTF8.GetBytes(name);
        var header = new byte[Magic.Length + 4 * sizeof(int) + text.Length];
        var rest = header.AsSpan(Magic.Length);
        Magic.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32LittleEndian(rest, text.Length);
        BinaryPrimitives.WriteInt32LittleEndian(rest[4..], width);
        BinaryPrimitives.WriteInt32LittleEndian(rest[8..], height);
        BinaryPrimitives.WriteInt32LittleEndian(rest[12..], (opaque ? 1 : 0) | (int)SKImageInfo.PlatformColorType << 8);
        text.CopyTo(rest[16..]);
        return header;
    }

    static void LeaveTheNewest(string folder)
    {
        var files = new DirectoryInfo(folder).GetFiles("*" + Extension).OrderByDescending(file => file.LastWriteTimeUtc);
        foreach (var old in files.Skip(MostFiles))
        {
            if (DataFolder.Announce(old.FullName))
                old.Delete();
        }
    }

    /// <summary>Tells damage from a sound file; nothing keeps it safe from anyone who means harm, nor needs to.</summary>
    static class Checksum
    {
        public static ulong Of(ReadOnlySpan<byte> bytes, ulong sum = 0xCBF29CE484222325)
        {
            var words = MemoryMarshal.Cast<byte, ulong>(bytes);
            foreach (ulong word in words)
                sum = BitOperations.RotateLeft((sum ^ word) * 0x100000001B3, 29);
            foreach (byte rest in bytes[(words.Length * sizeof(ulong))..])
                sum = (sum ^ rest) * 0x100000001B3;
            return sum;
        }
    }
}
