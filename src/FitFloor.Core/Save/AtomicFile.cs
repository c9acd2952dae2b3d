using Microsoft.Win32.SafeHandles;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old or the new content, never a
/// torn file: the content goes to a temporary file beside it, is flushed to the disk, optionally read back (it must
/// be byte for byte what was written) and checked, and only then renamed over the old file. A failure leaves the old file as it was and reaches the caller.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>Looks at the bytes read back from the disk; throws when they must not replace the old file.</summary>
    public delegate void ReadBackCheck(ReadOnlySpan<byte> written);

    // The read-back goes into one buffer per thread, kept for the next write, so a periodic save reads no new array.
    [ThreadStatic] private static byte[]? _readBack;
    // The temporary path of the file written last on this thread: a file saved again and again makes it once.
    [ThreadStatic] private static string? _lastPath;
    [ThreadStatic] private static string? _lastTempPath;

    /// <param name="check">Given the bytes read back from the disk; throws when they must not replace the old file.</param>
    public static void Write(string path, byte[] content, Action<byte[]>? check = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(content);
        Write(path, content.AsSpan(), check);
    }

    /// <param name="check">Given the bytes read back from the disk; throws when they must not replace the old file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, Action<byte[]>? check = null) =>
        Write(path, content, check == null ? null : (ReadBackCheck)(written => check(written.ToArray())));

    /// <param name="check">Given the bytes read back from the disk (valid during the call only); throws when they must not replace the old file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, ReadBackCheck? check)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var tempPath = TempPathOf(path);
        try
        {
            // One write of the whole content straight through the handle: a stream would only add objects and copies.
            // The read-back goes through the same handle, after the flush: what it reads is what the file holds.
            using (var file = File.OpenHandle(tempPath, FileMode.Create, check == null ? FileAccess.Write : FileAccess.ReadWrite, FileShare.None))
            {
                RandomAccess.Write(file, content, 0);
                RandomAccess.FlushToDisk(file);
                if (check != null)
                {
                    var written = ReadBack(file, tempPath);
                    // What the disk gives back must be what was written, byte for byte, before its content is looked at.
                    if (!written.SequenceEqual(content))
                        throw new IOException($"'{tempPath}' did not read back as written ({written.Length} bytes read, {content.Length} written).");
                    check(written);
                }
            }
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(tempPath);
            throw;
        }
    }

    private static string TempPathOf(string path)
    {
        if (!ReferenceEquals(path, _lastPath) || _lastTempPath == null)
        {
            _lastTempPath = path + TempSuffix;
            _lastPath = path;
        }
        return _lastTempPath;
    }

    private static ReadOnlySpan<byte> ReadBack(SafeFileHandle file, string path)
    {
        long length = RandomAccess.GetLength(file);
        if (length > Array.MaxLength) throw new IOException($"'{path}' is too large to read back.");
        var buffer = _readBack;
        // Room to spare: a save file grows by a digit now and then, and each growth would otherwise be a new array.
        if (buffer == null || buffer.Length < length) _readBack = buffer = new byte[Math.Min(Array.MaxLength, Math.Max(length * 2, 4096))];
        int read = 0;
        while (read < length)
        {
            int n = RandomAccess.Read(file, buffer.AsSpan(read, (int)length - read), read);
            if (n == 0) break;
            read += n;
        }
        return buffer.AsSpan(0, read);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original failure matters more; a leftover temp file is overwritten by the next write.
        }
    }
}
