/*
 * Lays out a 44-byte header and the samples after it in one array, then writes that to disk at
 * once.
 */
using System.Buffers.Binary;

namespace Steplings.Playtest;

/// <summary>Writes a stereo sound as a WAV file of 16-bit samples, for a player to open.</summary>
internal static class Wav
{
    public static void Write(string path, float[] stereo)
    {
        var bytes = new byte[44 + 2 * stereo.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The size leaves out the first 8 bytes, the tag and this field itself.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        // The format chunk's 16 bytes follow, opening with 1 for plain PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], VoiceMixer.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Waveform.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Waveform.SampleRate * VoiceMixer.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], VoiceMixer.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], 2 * stereo.Length);
        for (int i = 0; i < stereo.Length; i++)
        {
            // Without the clamp, a sample past full scale would overflow the cast; 1.5 gives
            // 32767, and -1 gives -32767.
            short level = (short)Math.Round(Math.Clamp(stereo[i], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], level);
        }

        File.WriteAllBytes(path, bytes);
    }
}
