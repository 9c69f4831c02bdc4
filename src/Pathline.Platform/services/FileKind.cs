using System.Runtime.InteropServices;

namespace Pathline.Platform.Services;

/// <summary>What stands at a path, told before anything opens it: opening a named pipe waits for the other end
/// for ever, a device never ends, and replacing either with a file breaks whatever used it. .NET tells a folder
/// from a file but no more, so on Linux the file type comes from the C library's <c>statx</c>; elsewhere every
/// non-folder counts as a file.</summary>
public static class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int NoSuchEntry = 2, NotAFolder = 20, LinkLoop = 40;

    /// <summary>Null when <paramref name="path"/>, its links followed, is a regular file or nothing at all;
    /// otherwise what it is instead, as a phrase ("a named pipe").</summary>
    public static string? NotAFile(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        return OperatingSystem.IsLinux() ? LinuxKind(path) : null;
    }

    /// <summary>True when <paramref name="path"/> is a named pipe or a socket: opening one waits for a peer.</summary>
    public static bool Waits(string path) => NotAFile(path) is Pipe or Socket;

    /// <summary>The file a write to <paramref name="path"/> replaces: the end of its chain of links (so the links
    /// stay and the file they lead to gets the content), or the path itself when it is no link.</summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static string WriteTarget(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        try { return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full; }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or PathTooLongException or UnauthorizedAccessException)
        {
            // Nothing there, or nothing that can be looked at: the write itself says what is wrong, if anything.
            return full;
        }
    }

    /// <summary>Throws unless <paramref name="path"/> is a regular file or nothing: called before a read or a
    /// write that would otherwise block on, or replace, something that is no file.</summary>
    /// <exception cref="IOException">It is something else; the message names the path and what it is.</exception>
    public static void Require(string path)
    {
        if (NotAFile(path) is { } kind) throw new IOException($"'{path}' is {kind}, not a file");
    }

    /// <summary>The whole text of a file, refused (<see cref="IOException"/>) when it is no regular file.</summary>
    public static string ReadAllText(string path)
    {
        Require(path);
        return File.ReadAllText(path);
    }

    /// <summary>The whole content of a file, refused (<see cref="IOException"/>) when it is no regular file.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        Require(path);
        return File.ReadAllBytes(path);
    }

    private const string Pipe = "a named pipe", Socket = "a socket";

    private static string? LinuxKind(string path)
    {
        // struct statx: stx_mode is the 16 bits at byte 28, the same on every architecture.
        var buffer = new byte[256];
        if (statx(AtCurrentFolder, path, 0, WantType, buffer) != 0)
            return Marshal.GetLastPInvokeError() switch
            {
                NoSuchEntry or NotAFolder => null,
                LinkLoop => "a loop of links",
                _ => null, // not allowed to look: opening it will say why
            };
        int type = BitConverter.ToUInt16(buffer, 28) & 0xF000;
        return type switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => Pipe,
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => Socket,
            _ => "an unknown kind of file",
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
