using System.Text;

namespace Dominoes.Server.Storage;

/// <summary>
/// A text to store that is already spelt in UTF-8, as a request's body holds it: bound as it stands, where a string
/// would be spelt out of UTF-8 for the server and back into it for the file, on the writer that every write waits for.
/// </summary>
sealed class Utf8Text(byte[] bytes)
{
    public byte[] Bytes => bytes;

    public override string ToString() => Encoding.UTF8.GetString(bytes);
}
