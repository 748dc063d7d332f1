using System.Text;

namespace Nurie.Engine.Logging;

/// <summary>
/// Appends log lines to a file, flushing each line so that a crash loses none. When a line would take the file
/// past <see cref="MaxBytes"/>, the file is renamed to <see cref="RotatedPath"/> (replacing the one before) and a new
/// one is begun, so a long session keeps at most twice that much log on disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size at which the log file is rotated when none is given: 10 MB.</summary>
    public const long DefaultMaxBytes = 10L * 1024 * 1024;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private StreamWriter _writer;
    private long _length;
    private long _rotateAt;

    /// <summary>Opens (or creates) <paramref name="path"/> for appending; its folder is made when missing.</summary>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        _rotateAt = maxBytes;
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = Open();
    }

    /// <summary>The full path of the log file.</summary>
    public string Path { get; }

    /// <summary>Where the previous file goes when the log is rotated: the path with ".1" appended.</summary>
    public string RotatedPath => Path + ".1";

    /// <summary>The size in bytes that the file is not let grow past (a single longer line still gets a file of its own).</summary>
    public long MaxBytes { get; }

    /// <inheritdoc/>
    public void Write(LogLevel level, string line)
    {
        long bytes = s_utf8.GetByteCount(line) + s_utf8.GetByteCount(_writer.NewLine);
        if (_length > 0 && _length + bytes > _rotateAt) Rotate();
        _writer.WriteLine(line);
        _length += bytes;
    }

    /// <inheritdoc/>
    public void Dispose() => _writer.Dispose();

    private StreamWriter Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = stream.Length;
        return new StreamWriter(stream, s_utf8) { AutoFlush = true };
    }

    private void Rotate()
    {
        _writer.Dispose();
        try
        {
            File.Move(Path, RotatedPath, overwrite: true);
            _rotateAt = MaxBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines are worth more than the limit: go on in the same file and try again one limit later.
            _rotateAt = _length + MaxBytes;
        }
        _writer = Open();
    }
}
