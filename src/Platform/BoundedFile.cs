using System.Text;

namespace Platform;

/// <summary>
/// Reads a settings file no further than a limit: a device that never ends or a huge file is refused before it
/// fills memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's text (UTF-8, without a byte-order mark); an <see cref="IOException"/> past <paramref name="maxBytes"/>.</summary>
    public static string ReadText(string path, int maxBytes, string what)
    {
        var info = new FileInfo(path);
        if (info.Length > maxBytes)
        {
            throw new IOException($"the file is {info.Length} bytes, more than the {maxBytes} {what} may hold");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        using var text = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (text.Length + read > maxBytes)
            {
                throw new IOException($"it holds more than the {maxBytes} bytes {what} may hold");
            }

            text.Write(chunk, 0, read);
        }

        return Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length).TrimStart('\uFEFF');
    }
}
