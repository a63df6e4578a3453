using System.Text;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Storage;

/// <summary>
/// The start every binary file of the game shares: its signature, the format number and (from
/// <see cref="FirstStampedFormat"/> on) the version of the game that wrote it. Every later format
/// keeps this start, so even a file from a newer format can say which game made it.
/// </summary>
/// <param name="Noun">What a player calls such a file ("replay"), used in refusals.</param>
/// <param name="Signature">The bytes a file of this kind begins with.</param>
/// <param name="Current">The format this build writes; older ones are read, newer ones refused.</param>
/// <param name="FirstStampedFormat">The first format that carries the game's version.</param>
public sealed record FileFormat(string Noun, byte[] Signature, int Current, int FirstStampedFormat)
{
    // A version string is a few characters; anything longer is not one.
    private const int LongestVersion = 64;

    /// <summary>Writes the signature, <see cref="Current"/> and this build's version.</summary>
    public void WriteHeader(BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Write(Signature);
        writer.Write(Current);
        writer.Write(GameVersion.Number);
    }

    /// <summary>Reads the header; false with the refusal to show when the file is not of this kind or
    /// comes from a newer format. A stream that ends early throws <see cref="EndOfStreamException"/>.</summary>
    public bool TryReadHeader(BinaryReader reader, out FileStamp stamp, out string refusal)
    {
        ArgumentNullException.ThrowIfNull(reader);
        stamp = new FileStamp(0, null);
        refusal = string.Empty;
        if (!reader.ReadBytes(Signature.Length).AsSpan().SequenceEqual(Signature))
        {
            refusal = $"This file is not a {Noun} of this game.";
            return false;
        }

        var format = reader.ReadInt32();
        if (format < 1)
        {
            // No format of ours was ever below 1: the file is damaged, not from the future.
            refusal = $"This {Noun} is damaged: it claims format {format}, which no version of the game wrote.";
            return false;
        }

        var madeBy = format >= FirstStampedFormat ? ReadVersion(reader) : null;
        stamp = new FileStamp(format, madeBy);
        if (format > Current)
        {
            var maker = madeBy is null ? "a newer version of the game" : $"Groundwork {madeBy}, a newer version of the game";
            refusal = $"This {Noun} was made by {maker} (format {format}); this is Groundwork {GameVersion.Number}, which reads {Noun} formats up to {Current}.";
            return false;
        }

        return true;
    }

    private static string? ReadVersion(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length is < 0 or > LongestVersion)
        {
            return null;
        }

        var bytes = reader.ReadBytes(length);
        if (bytes.Length != length)
        {
            throw new EndOfStreamException();
        }

        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return text.Length > 0 && text.All(c => !char.IsControl(c)) ? text : null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
