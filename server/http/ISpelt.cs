using System.Buffers;

namespace Dominoes.Server.Http;

/// <summary>A reply already spelt, which may stand in parts shared with other replies, and is sent whole with its length.</summary>
interface ISpelt
{
    /// <summary>Its length in bytes.</summary>
    int Length { get; }

    /// <summary>Writes it, <see cref="Length"/> bytes, without making an array of the whole.</summary>
    void CopyTo(IBufferWriter<byte> writer);
}
