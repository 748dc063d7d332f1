/*
 * Turns SaveFileContents into the bytes of a save file and back. Encode writes the payload to
 * memory first, because its length stands before it in the file, then adds the header and the
 * hash. Decode checks size, signature, recorded length and hash in that order, and only then lets
 * DecodePayload interpret the payload. WriteValue and ReadValue mirror each other field by field,
 * so a change to one needs the same change in the other.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Nurie.Engine.Storage;

/// <summary>
/// The bytes of a save file: magic "NSV" and format version 1, payload length (int32 LE), payload,
/// then the SHA-256 of everything before it. The exact length and the hash catch a truncated or damaged file.
/// </summary>
/// <remarks>
/// Payload: 0 and one value for an untagged file, or 1, a count and that many (tag, value) pairs.
/// A value is its kind byte and its data, little-endian; strings are 7-bit-length-prefixed UTF-8.
/// </remarks>
internal static class SaveFileFormat
{
    static ReadOnlySpan<byte> Magic => "NSV\u0001"u8;

    /// <summary>
    /// Four signature bytes plus the four bytes of the int32 payload length.
    /// </summary>
    const int HeaderBytes = 8;
    const int HashBytes = SHA256.HashSizeInBytes;
    const byte UntaggedLayout = 0;
    const byte TaggedLayout = 1;

    /// <summary>
    /// Throws on invalid UTF-8 instead of putting replacement characters in, so a damaged tag or
    /// string is reported rather than silently altered.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode(SaveFileContents contents)
    {
        using var payload = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the length
        // and the copy below.
        using (var writer = new BinaryWriter(payload, StrictUtf8, leaveOpen: true))
        {
            // An untagged value takes precedence. Without one the tagged layout is written even
            // for zero tags, which gives a payload of 5 bytes: the layout byte and a count of 0.
            if (contents.Untagged is { } value)
            {
                writer.Write(UntaggedLayout);
                WriteValue(writer, value);
            }
            else
            {
                writer.Write(TaggedLayout);
                writer.Write(contents.Tagged.Count);
                foreach (var (tag, tagged) in contents.Tagged)
                {
                    writer.Write(tag);
                    WriteValue(writer, tagged);
                }
            }
        }

        var payloadLength = checked((int)payload.Length);
        // An untagged int, for example, has a payload of 1 layout byte, 1 kind byte and 4 data
        // bytes, so the file is 8 + 6 + 32 = 46 bytes long.
        var file = new byte[HeaderBytes + payloadLength + HashBytes];
        Magic.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), payloadLength);
        // GetBuffer returns the stream's whole internal array, which can be longer than what was
        // written, hence the cut to payloadLength.
        payload.GetBuffer().AsSpan(0, payloadLength).CopyTo(file.AsSpan(HeaderBytes));
        // The hash covers the header as well as the payload, so it can only be computed once both
        // are in place.
        SHA256.HashData(file.AsSpan(0, HeaderBytes + payloadLength), file.AsSpan(HeaderBytes + payloadLength));
        return file;
    }

    /// <summary>Reads a whole save file; throws <see cref="InvalidDataException"/> with the reason when it is damaged.</summary>
    public static SaveFileContents Decode(ReadOnlySpan<byte> file)
    {
        // At least 40 bytes must be there before the signature and the length field are sliced out
        // below.
        if (file.Length < HeaderBytes + HashBytes)
            throw new InvalidDataException($"it is {file.Length} bytes long, shorter than any save file");
        if (!file[..Magic.Length].SequenceEqual(Magic))
            throw new InvalidDataException("it does not start with the save file signature");
        var payloadLength = BinaryPrimitives.ReadInt32LittleEndian(file[4..]);
        // The sum is done in long, so a damaged length near int.MaxValue cannot wrap round and
        // match. Passing this check also keeps the slices below within the file.
        if (payloadLength < 0 || (long)HeaderBytes + payloadLength + HashBytes != file.Length)
            throw new InvalidDataException($"its length {file.Length} does not match the recorded payload of {payloadLength} bytes");
        Span<byte> hash = stackalloc byte[HashBytes];
        SHA256.HashData(file[..(HeaderBytes + payloadLength)], hash);
        if (!hash.SequenceEqual(file[(HeaderBytes + payloadLength)..]))
            throw new InvalidDataException("its checksum does not match its contents");

        try
        {
            // Copied to an array because a MemoryStream cannot be built over a span.
            return DecodePayload(file.Slice(HeaderBytes, payloadLength).ToArray());
        }
        catch (Exception e) when (e is EndOfStreamException or DecoderFallbackException or IOException)
        {
            // Read errors are turned into the one exception type callers are told to expect. An
            // InvalidDataException thrown by DecodePayload is not matched by the filter and passes
            // through with its own message.
            throw new InvalidDataException("its contents cannot be read: " + e.Message, e);
        }
    }

    static SaveFileContents DecodePayload(byte[] payload)
    {
        using var stream = new MemoryStream(payload, writable: false);
        using var reader = new BinaryReader(stream, StrictUtf8);
        SaveFileContents contents;
        var layout = reader.ReadByte();
        if (layout == UntaggedLayout)
        {
            contents = SaveFileContents.WithUntagged(ReadValue(reader));
        }
        else if (layout == TaggedLayout)
        {
            contents = new SaveFileContents();
            var count = reader.ReadInt32();
            // Each pair takes more than one byte, so a count above the bytes left cannot be true
            // and is refused before the loop starts.
            if (count < 0 || count > Remaining(reader))
                throw new InvalidDataException($"it claims {count} tagged values");
            for (var i = 0; i < count; i++)
            {
                var tag = reader.ReadString();
                // The tag has been read by now and the value is read here, the same order in which
                // Encode writes them. A repeated tag is an error rather than an overwrite.
                if (!contents.Tagged.TryAdd(tag, ReadValue(reader)))
                    throw new InvalidDataException($"the tag \"{tag}\" appears twice");
            }
        }
        else
        {
            throw new InvalidDataException($"unknown layout {layout}");
        }
        // The payload must be used up exactly; leftover bytes mean that it was not read the way it
        // was written.
        if (stream.Position != stream.Length)
            throw new InvalidDataException("bytes follow the last value");
        return contents;
    }

    /// <summary>
    /// Writes the kind byte first, since ReadValue chooses how to read the data from it alone.
    /// Arrays put their element count before the elements. A new value type needs a case here, one
    /// in ReadValue and a kind of its own.
    /// </summary>
    static void WriteValue(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case int i:
                writer.Write((byte)SaveValueKind.Int);
                writer.Write(i);
                break;
            case float f:
                writer.Write((byte)SaveValueKind.Float);
                writer.Write(f);
                break;
            case string s:
                writer.Write((byte)SaveValueKind.String);
                writer.Write(s);
                break;
            case bool b:
                writer.Write((byte)SaveValueKind.Bool);
                writer.Write(b);
                break;
            case SaveColor c:
                writer.Write((byte)SaveValueKind.Color);
                WriteColor(writer, c);
                break;
            case int[] ints:
                writer.Write((byte)SaveValueKind.IntArray);
                writer.Write(ints.Length);
                foreach (var i in ints)
                    writer.Write(i);
                break;
            case SaveColor[] colors:
                writer.Write((byte)SaveValueKind.ColorArray);
                writer.Write(colors.Length);
                foreach (var c in colors)
                    WriteColor(writer, c);
                break;
            default:
                throw new NotSupportedException($"The save store cannot hold a {value.GetType().Name}.");
        }
    }

    static object ReadValue(BinaryReader reader)
    {
        var kind = (SaveValueKind)reader.ReadByte();
        switch (kind)
        {
            case SaveValueKind.Int:
                return reader.ReadInt32();
            case SaveValueKind.Float:
                return reader.ReadSingle();
            case SaveValueKind.String:
                return reader.ReadString();
            case SaveValueKind.Bool:
                // Read as a byte because ReadBoolean would take any nonzero byte as true; here
                // only 0 and 1 are accepted.
                return reader.ReadByte() switch
                {
                    0 => false,
                    1 => true,
                    var other => throw new InvalidDataException($"{other} is not a bool"),
                };
            case SaveValueKind.Color:
                return ReadColor(reader);
            case SaveValueKind.IntArray:
            {
                // ReadCount checks the count against the bytes left before the array is allocated,
                // so a false count cannot cause a huge allocation.
                var ints = new int[ReadCount(reader, sizeof(int))];
                for (var i = 0; i < ints.Length; i++)
                    ints[i] = reader.ReadInt32();
                return ints;
            }
            case SaveValueKind.ColorArray:
            {
                // A color takes 16 bytes, four floats of 4 bytes each.
                var colors = new SaveColor[ReadCount(reader, 4 * sizeof(float))];
                for (var i = 0; i < colors.Length; i++)
                    colors[i] = ReadColor(reader);
                return colors;
            }
            default:
                throw new InvalidDataException($"unknown value kind {(byte)kind}");
        }
    }

    /// <summary>
    /// Reads an element count and refuses one the remaining bytes cannot hold. With 40 bytes left
    /// and 4-byte elements, 10 passes and 11 is refused because it needs 44. The product is taken
    /// in long, since 536870912 * 4 would overflow an int and slip past the comparison.
    /// </summary>
    static int ReadCount(BinaryReader reader, int elementBytes)
    {
        var count = reader.ReadInt32();
        if (count < 0 || (long)count * elementBytes > Remaining(reader))
            throw new InvalidDataException($"an array claims {count} elements");
        return count;
    }

    static long Remaining(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    static void WriteColor(BinaryWriter writer, SaveColor color)
    {
        writer.Write(color.R);
        writer.Write(color.G);
        writer.Write(color.B);
        writer.Write(color.A);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so the floats are read in the R, G, B, A order of
    /// WriteColor.
    /// </summary>
    static SaveColor ReadColor(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
